using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Drops;

/// <summary>
/// The drop popping up where the enemy stood: the gear's picture in its rarity's glow; the loot die's sequence when
/// the die raised the rarity (roll, throw, smoke, reveal, the rarity's name); and a die from an elite that flies
/// into the HUD's die. A show stays until the caller hides it. Sounds keep quiet while a panel is open.
/// </summary>
public sealed class LootVFX : Component
{
    public static readonly SoundCue LootSFX = new("success", 0);
    public const float EntranceSeconds = 0.3f;

    public required Sprite Image { get; init; }
    public required Sprite[] RarityTintedParticles { get; init; }
    public SceneObject? TransformSmoke { get; init; }
    public SceneObject? RarityReveal { get; init; }

    /// <summary>Where the rarity's name rises when the die raised it; above the drop when unset.</summary>
    public SceneObject? RarityUpTextPosition { get; init; }
    public SoundCue ChargingSFX { get; init; } = new("dice_charge", 0);
    public SoundCue RarityUpSFX { get; init; } = new("dice_rarity_up", 0);
    public SoundCue DiceDropSFX { get; init; } = new("dice_drop", 0);
    public SoundCue DiceCatchSFX { get; init; } = new("dice_catch", 0);
    public float DiceDropFlyOffsetY { get; init; } = 1;

    public float DiceDropScale { get; init; } = 0.5f;
    public float DiceDropHold { get; init; } = 0.6f;
    public float DiceDropFlyDuration { get; init; } = 0.4f;
    public float DiceDropFlyStartScale { get; init; } = 0.4f;
    public float LootHold { get; init; } = 0.6f;
    public float RollHold { get; init; } = 1.2f;
    public float SmokeToReveal { get; init; } = 0.15f;
    public float RevealHold { get; init; } = 0.6f;
    public float TextHold { get; init; } = 0.6f;

    private Vector3 startLocalPos;
    private Vector3 imageStartScale;
    // Delayed cues of the current show: the next show or hide silences them.
    private readonly List<int> pendingSounds = [];

    /// <summary>The picture shown last, for the gallery and the journeys.</summary>
    public string? Shown => Owner.ActiveSelf ? Image.Picture : null;

    public static bool NoPanelOpen() => !SceneCache.Instance.IsAnyPanelOpen;

    /// <summary>Gives every glow the rarity's colour.</summary>
    public static void TintGlows(IEnumerable<Sprite> glows, string rarityId)
    {
        var colour = RarityColour(rarityId);
        foreach (var glow in glows)
            glow.Tint = colour;
    }

    public void Show(GearTypeData data, bool sfx) => Show(data.Image, RarityColour(data.Rarity), sfx ? LootSFX : default, 1);

    public void Show(RarityData rarity, bool sfx) =>
        Show(IconNames.Picture(DataLoader.Instance.GetItemData(rarity.ForgeMaterial)?.image ?? ""), rarity.Color.ToColor(), sfx ? LootSFX : default, 1);

    public void Show(string picture, Color colour, SoundCue sfx, float imageScale)
    {
        SoundCue.Cancel(pendingSounds);
        // The delayed cue below is a call on this object too, so the last entrance stops first.
        App.Tweens.Cancel(Owner);
        Image.Picture = picture;
        Image.Owner.Transform.LocalScale = imageStartScale * imageScale;
        Owner.SetActive(true);
        TransformSmoke?.SetActive(false);
        RarityReveal?.SetActive(false);
        foreach (var glow in RarityTintedParticles)
            glow.Tint = colour;
        Play(sfx);
        Owner.Transform.LocalScale = Vector3.Zero;
        App.Tweens.Scale(Owner.Transform, 1, EntranceSeconds).SetEase(Ease.OutExpo);
        Owner.Transform.LocalPosition = startLocalPos;
        App.Tweens.MoveLocal(Owner.Transform, startLocalPos + Vector3.UnitY, EntranceSeconds).OnComplete(() =>
            App.Tweens.MoveLocal(Owner.Transform, startLocalPos, EntranceSeconds).SetEase(Ease.OutBounce));
    }

    public void Hide()
    {
        SoundCue.Cancel(pendingSounds);
        PutAway();
    }

    private void PutAway()
    {
        TransformSmoke?.SetActive(false);
        RarityReveal?.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>
    /// The die an elite drops: it pops up, then flies into the HUD's die. Both steps run inside the caller's routine,
    /// since the loot stays hidden until the first of them shows it.
    /// </summary>
    public IEnumerator<object?> ShowDiceDrop(string die)
    {
        yield return PresentDiceDrop(die);
        yield return FlyDiceDropToUI(die);
    }

    public IEnumerator<object?> PresentDiceDrop(string die)
    {
        Show(IconNames.Picture(die), Color.White, DiceDropSFX.IsSet ? DiceDropSFX : LootSFX, DiceDropScale);
        yield return Wait.Seconds(DiceDropHold);
    }

    public IEnumerator<object?> FlyDiceDropToUI(string die)
    {
        var source = Owner.Transform.Position + new Vector3(0, DiceDropFlyOffsetY, 0);
        // The drop's own cue may still be due: it plays while the die flies.
        PutAway();
        if (!LootProgressionIcon.CatchFrom(source, IconNames.Picture(die), DiceDropFlyDuration, DiceDropFlyStartScale))
            yield break;
        yield return Wait.Seconds(DiceDropFlyDuration);
        Play(DiceCatchSFX);
    }

    /// <summary>The die raised the drop: the first draw shows, the die rolls and throws, and the granted gear appears.</summary>
    public IEnumerator<object?> ShowDiceOutcome(GearTypeData shown, GearTypeData granted, DiceOutcome outcome)
    {
        var rarityUp = outcome == DiceOutcome.RarityUp;
        Show(shown, true);
        yield return Wait.Seconds(LootHold);
        LootProgressionIcon.Roll(outcome, granted.Rarity);
        yield return Wait.Seconds(RollHold);
        var throwSeconds = LootProgressionIcon.ThrowTo(Owner.Transform.Position, granted.Rarity);
        if (throwSeconds > 0)
            yield return Wait.Seconds(throwSeconds);
        if (TransformSmoke is { } smoke)
        {
            smoke.SetActive(false);
            smoke.SetActive(true);
        }
        if (rarityUp)
            Play(ChargingSFX);
        yield return Wait.Seconds(SmokeToReveal);
        var rarity = DataLoader.Instance.GetRarity(granted.Rarity);
        if (rarityUp && rarity is not null)
        {
            Image.Picture = granted.Image;
            TintGlows(RarityTintedParticles, granted.Rarity);
            if (RarityReveal is { } reveal)
            {
                TintGlows(reveal.GetComponentsInChildren<Sprite>(includeInactive: true), granted.Rarity);
                reveal.SetActive(false);
                reveal.SetActive(true);
            }
            Play(RarityUpSFX);
        }
        yield return Wait.Seconds(RevealHold);
        if (rarityUp && rarity is not null)
            ShowRarityUpText(rarity);
        yield return Wait.Seconds(TextHold);
    }

    public void ShowRarityUpText(RarityData rarity) =>
        Utils.DisplayFloatingText(RarityUpText(rarity.Color, rarity.Name),
            RarityUpTextPosition?.Transform.Position ?? Owner.Transform.Position + Vector3.UnitY, Utils.FloatingTextTemplate, true);

    /// <summary>The rarity's name in its own colour, written as six hexadecimal digits.</summary>
    public static string RarityUpText(Rgba colour, string name) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=#{colour.R:X2}{colour.G:X2}{colour.B:X2}>{name}!</color>");

    protected override void OnCreate()
    {
        startLocalPos = Owner.Transform.LocalPosition;
        imageStartScale = Image.Owner.Transform.LocalScale;
        Hide();
    }

    private void Play(SoundCue sound) => sound.Play(Owner, pendingSounds, NoPanelOpen);

    private static Color RarityColour(string rarityId) =>
        DataLoader.Instance.GetRarity(rarityId) is { } rarity ? rarity.Color.ToColor() : Color.White;

}
