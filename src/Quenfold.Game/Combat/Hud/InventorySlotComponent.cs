using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>One worn-gear slot of the equipment strip: the gear on its rarity frame with its level, or the slot's faded icon.</summary>
public sealed class InventorySlotComponent : Component
{
    public required Slot Slot { get; init; }
    public required CardView Card { get; init; }
    public required Button Button { get; init; }

    public GearInstance? GearInstance { get; private set; }
    public GearTypeData? GearTypeData { get; private set; }

    /// <summary>Where a tap goes; the strip points it at its own tooltip.</summary>
    public Action<GearInstance, GearTypeData>? Selected { get; set; }

    public bool IsEmpty() => GearInstance is null || GearTypeData is null;

    protected override void OnCreate()
    {
        Card.EmptyPicture = GameConfig.Instance.GetSlot(Slot)?.Icon;
        Button.Clicked += OnSelect;
        LocalizationService.onLanguageChange += RewriteLevel;
        RefreshUI();
    }

    // The strip stays on screen through a change of language in the settings; only its level word is text.
    private void RewriteLevel()
    {
        if (!IsEmpty())
            Card.Level.Text = Texts.Level(GearInstance!.Level + 1);
    }

    public const float SwapDelaySeconds = 0.5f;
    public const float ThrowSeconds = 0.5f;
    public const float ThrowSideways = 150;
    public const float PopSeconds = 0.3f;
    public const int MediumHapticMilliseconds = 25;

    /// <summary>New gear on an animated slot: after a beat the old piece is thrown away and the new one pops in.</summary>
    public void Init(GearInstance? gear, GearTypeData? type, bool animate)
    {
        var wasEmpty = IsEmpty();
        var changed = !ReferenceEquals(gear, GearInstance);
        var old = GearTypeData?.Image;
        GearInstance = gear;
        GearTypeData = type;
        if (animate && !IsEmpty() && (changed || wasEmpty))
            AnimateSwap(wasEmpty, old);
        else
            RefreshUI();
    }

    public void AnimateSwap(bool wasEmpty, string? oldPicture = null)
    {
        App.Tweens.DelayedCall(null, SwapDelaySeconds, () =>
        {
            if (!IsAlive)
                return;
            Haptics.Of(App).Vibrate(MediumHapticMilliseconds);
            Card.ShowEmpty();
            if (wasEmpty || oldPicture is null)
                AnimateEquip();
            else
                ThrowAway(oldPicture);
        });
    }

    /// <summary>The new piece grows into the frame with a pop.</summary>
    public void AnimateEquip()
    {
        RefreshUI();
        Card.Owner.Transform.LocalScale = Vector3.Zero;
        App.Tweens.Scale(Card.Owner.Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        AudioController.Instance?.Play2DAudioClip("pop");
    }

    /// <summary>The old piece flashes, spins and falls off the screen to one side; then the new one comes.</summary>
    private void ThrowAway(string picture)
    {
        // The copy flies from the slot's own frame, over everything in it; the slot's grid never sees it.
        var size = Owner.GetComponent<RectTransform>()!.SizeDelta;
        var copy = Ui.Picture(picture, size, out _);
        var rect = copy.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero);
        Owner.Add(copy);
        copy.SetAsLastSibling();
        AudioController.Instance?.Play2DAudioClip("pop");
        UIFlasher.FlashAllUIRecursive(copy, Color.White, ThrowSeconds, false);
        var side = App.Random.Value >= 0.5f ? -1 : 1;
        var to = rect.AnchoredPosition + new Vector2(side * ThrowSideways, -HudSlide.Drop);
        var tweens = App.Tweens;
        tweens.To(copy, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, ThrowSeconds).SetEase(Ease.InBack);
        tweens.Value(copy, 0f, 360f, ThrowSeconds, a => copy.Transform.LocalEulerAngles = new Vector3(0, 0, a))
            .OnComplete(() =>
            {
                if (copy.IsAlive)
                    copy.Destroy();
                if (IsAlive)
                    AnimateEquip();
            });
    }

    public void OnSelect()
    {
        if (IsEmpty())
            return;
        Selected?.Invoke(GearInstance!, GearTypeData!);
    }

    public void RefreshUI()
    {
        if (IsEmpty())
        {
            Card.ShowEmpty();
            return;
        }
        var rarity = DataLoader.Instance.GetRarity(GearTypeData!.Rarity);
        var look = RarityColors.FromIndex(Math.Clamp(rarity?.Index ?? 0, 0, (int)Rarity.Relic));
        Card.Show(GearTypeData.Image, look, Texts.Level(GearInstance!.Level + 1));
    }

    protected override void OnDestroyed()
    {
        Button.Clicked -= OnSelect;
        LocalizationService.onLanguageChange -= RewriteLevel;
    }
}
