using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>
/// The focused hero seen from its own eyes: the right hand holds the main-hand gear really worn, the left the
/// off-hand gear, or opens empty. It follows the focus and every equip, and steps aside in the team view.
/// </summary>
public sealed class FirstPersonHeroController : SceneSingleton<FirstPersonHeroController>
{
    public const string RightHand = "hand_right";
    public const string LeftHandHolding = "hand_left_hold";
    public const string LeftHandEmpty = "hand_left_empty";
    private const string HandPictures = "Hands/";

    public const float SwingDegrees = 28;
    public const float SwingRise = 90;

    /// <summary>Seconds of the swing out and of the way back, at game speed 1.</summary>
    public const float SwingSeconds = 0.12f;

    private HeroProfileInstance? watched;
    private Units.ThirdPersonHeroController? focusedUnit;

    public required SceneObject Container { get; init; }
    public required HeldHand Right { get; init; }
    public required HeldHand Left { get; init; }

    /// <summary>The hand raised while a saga boss is summoned; it shows the faction's own hand.</summary>
    public required Image SummonerHand { get; init; }

    /// <summary>An overlay screen has put the hands away.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>The gear in each hand now, for whoever checks what is shown.</summary>
    public string? RightGearPicture => Right.GearImage.Picture;
    public string? LeftGearPicture => Left.GearImage.Picture;

    /// <summary>Where a first-person hero's texts rise: ahead of the eyes, low and a little right, by the hands.</summary>
    public static System.Numerics.Vector3 TextPoint()
    {
        if (Shell.CameraRig.CameraController.Instance?.Camera is not { } camera)
            return TextOffset;
        var eye = camera.Owner.Transform;
        return eye.Position + eye.Forward * TextOffset.Z + eye.Up * TextOffset.Y + eye.Right * TextOffset.X;
    }

    /// <summary>Right, up and ahead of the eyes, in world units.</summary>
    private static readonly System.Numerics.Vector3 TextOffset = new(0.8f, -0.9f, 6);

    public void Refresh()
    {
        var hero = PlayerDeckController.Instance.FocusedHero;
        if (!ReferenceEquals(hero, watched))
        {
            if (watched is not null)
                watched.onEquip -= OnEquip;
            watched = hero;
            if (hero is not null)
                hero.onEquip += OnEquip;
        }
        var grips = HandGrips.Instance;
        var skin = hero?.GetData()?.SkinColor ?? Rgba.White;
        Right.HandImage.Color = Left.HandImage.Color = new Engine.Drawing.Color(skin.R, skin.G, skin.B, skin.A);
        Right.Show(grips, RightHand, hero?.GetGear(Slot.MainHand)?.GetGearType());
        var offhand = hero?.GetGear(Slot.OffHand)?.GetGearType();
        Left.Show(grips, offhand is null ? LeftHandEmpty : LeftHandHolding, offhand);
        FollowFocusedUnit();
    }

    /// <summary>The focused hero strikes: the weapon hand swings across and back, and the blow sparks ahead.</summary>
    public void AnimateAttack()
    {
        if (CombatScene.Instance?.ActiveView != View.FirstPerson || !Container.ActiveSelf)
            return;
        var hand = Right.Root;
        var rect = hand.GetComponent<RectTransform>()!;
        swingHome ??= rect.AnchoredPosition;
        var home = swingHome.Value;
        var seconds = SwingSeconds / GameConfig.GameSpeed;
        App.Tweens.Cancel(hand);
        rect.AnchoredPosition = home;
        hand.Transform.LocalEulerAngles = Vector3.Zero;
        App.Tweens.Value(hand, 0f, 1f, seconds, v =>
        {
            rect.AnchoredPosition = home + new Vector2(-SwingRise * 0.6f * v, SwingRise * v);
            hand.Transform.LocalEulerAngles = new Vector3(0, 0, SwingDegrees * v);
        }).SetEase(Engine.Tweens.Ease.OutQuad).SetLoops(2, Engine.Tweens.LoopStyle.PingPong).OnComplete(() =>
        {
            rect.AnchoredPosition = home;
            hand.Transform.LocalEulerAngles = Vector3.Zero;
        });
        if (StaticScriptable<Data.Registries.VFXConfig>.Instance is { } effects)
            effects.Spawn(Units.ThirdPersonHeroController.AttackEffect, TextPoint());
    }

    private Vector2? swingHome;

    /// <summary>The hands follow the strikes of the hero they belong to, and only of that one.</summary>
    private void FollowFocusedUnit()
    {
        var unit = Units.ThirdPersonHeroTeam.Instance?.FocusedHero;
        if (!ReferenceEquals(unit, focusedUnit))
        {
            if (focusedUnit is not null)
                Listen(focusedUnit, false);
            focusedUnit = unit;
            if (unit is not null)
                Listen(unit, true);
        }
        ShowHands();
    }

    private void Listen(Units.ThirdPersonHeroController unit, bool on)
    {
        if (on)
            unit.onAttack += AnimateAttack;
        else
            unit.onAttack -= AnimateAttack;
        if (unit.HPController is not { } hp)
            return;
        hp.onDeathDelegate -= OnFocusedDeath;
        hp.onReviveDelegate -= OnFocusedRevive;
        if (!on)
            return;
        hp.onDeathDelegate += OnFocusedDeath;
        hp.onReviveDelegate += OnFocusedRevive;
    }

    private void OnFocusedDeath(HPController hp, bool fromDestroy) => ShowHands();

    private void OnFocusedRevive(HPController hp) => ShowHands();

    /// <summary>An overlay screen opens: the hands go until it closes.</summary>
    public void Hide()
    {
        IsHidden = true;
        ShowHands();
    }

    /// <summary>The overlay closed: the hands come back rebuilt, holding what the hero wears now.</summary>
    public void Show()
    {
        IsHidden = false;
        Refresh();
    }

    /// <summary>The boss summon begins: the hero's hands drop away, and the summoner's hand rises in their place.</summary>
    public void ShowSummoner(string handPicture)
    {
        summoning = true;
        ShowHands();
        var hand = SummonerHand.Owner;
        var rect = hand.GetComponent<RectTransform>()!;
        summonerHome ??= rect.AnchoredPosition;
        var home = summonerHome.Value;
        SummonerHand.Picture = handPicture;
        App.Tweens.Cancel(hand);
        App.Tweens.DelayedCall(hand, SummonerSeconds, () =>
        {
            hand.SetActive(true);
            App.Tweens.Value(hand, home - new Vector2(0, SummonerDrop), home, SummonerSeconds, p => rect.AnchoredPosition = p)
                .SetEase(Engine.Tweens.Ease.OutBack);
        });
    }

    /// <summary>The boss has come: the summoner's hand holds a moment, then goes, and the hero's hands come back.</summary>
    public void HideSummoner()
    {
        if (!summoning)
            return;
        var hand = SummonerHand.Owner;
        var rect = hand.GetComponent<RectTransform>()!;
        var home = summonerHome ?? rect.AnchoredPosition;
        App.Tweens.Cancel(hand);
        summoning = false;
        App.Tweens.DelayedCall(hand, SummonerSeconds, () =>
        {
            hand.SetActive(false);
            rect.AnchoredPosition = home;
            Refresh();
        });
    }

    /// <summary>Seconds of the summoner's rise, and of its hold before it goes.</summary>
    public const float SummonerSeconds = 0.2f;

    /// <summary>How far below its place the summoner's hand starts its rise.</summary>
    public const float SummonerDrop = 400;

    private bool summoning;
    private Vector2? summonerHome;

    /// <summary>The hands show while the hero they belong to stands, unless a screen or the summoner has them away.</summary>
    private void ShowHands()
    {
        var alive = !IsHidden && !summoning && focusedUnit is not { IsDead: true };
        Right.Root.SetActive(alive);
        Left.Root.SetActive(alive);
    }

    protected override void AwakeSingleton()
    {
        PlayerDeckController.Instance.onFocusHeroChange += Refresh;
        PlayerDeckController.Instance.onHeroAddToDeck += Refresh;
    }

    protected override void OnStart()
    {
        Refresh();
        if (CombatScene.Instance is not { } scene)
            return;
        // The view may have changed before this first frame: the hands follow it from where it stands.
        scene.onChangeView += OnChangeView;
        OnChangeView(scene.ActiveView);
    }

    protected override void OnDestroyed()
    {
        PlayerDeckController.Instance.onFocusHeroChange -= Refresh;
        PlayerDeckController.Instance.onHeroAddToDeck -= Refresh;
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnChangeView;
        if (focusedUnit is not null)
            Listen(focusedUnit, false);
        if (watched is not null)
            watched.onEquip -= OnEquip;
    }

    private void OnEquip(GearInstance gear, GearTypeData? type) => Refresh();

    private void OnChangeView(View view) => Container.SetActive(view == View.FirstPerson);

    /// <summary>One hand and what it holds: the gear is set so its own grip sits in the hand's grip.</summary>
    public sealed class HeldHand
    {
        public required Image HandImage { get; init; }
        public required Image GearImage { get; init; }
        public required float HandSize { get; init; }

        /// <summary>The hand with what it holds, as one piece.</summary>
        public SceneObject Root => HandImage.Owner.Parent!;

        public void Show(HandGrips grips, string handName, GearTypeData? gear)
        {
            HandImage.Picture = HandPictures + handName;
            var hand = grips.Hands.GetValueOrDefault(handName);
            var held = gear is not null && hand?.Grip is not null && gear.Image.Length > 0;
            GearImage.Owner.SetActive(held);
            if (!held)
            {
                GearImage.Picture = null;
                return;
            }
            var grip = grips.GripOf(gear!.Slot.ToString());
            var handGrip = hand!.Grip!.Value;
            var rect = GearImage.Owner.GetComponent<RectTransform>()!;
            var size = HandSize * hand.GearSize * Math.Max(0.1f, gear.ImageScale);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(grip.Grip.X, 1 - grip.Grip.Y);
            rect.SizeDelta = new Vector2(size, size);
            rect.AnchoredPosition = new Vector2((handGrip.X - 0.5f) * HandSize, (0.5f - handGrip.Y) * HandSize);
            // The art turns gear as drawn, y down, so its angles turn the other way from the view's.
            GearImage.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, -hand.GearAngle);
            GearImage.Picture = gear.Image;
            // Some gear goes behind the fingers that close over it.
            if (hand.GearBehind)
                GearImage.Owner.SetAsFirstSibling();
            else
                GearImage.Owner.SetAsLastSibling();
        }
    }
}
