using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>
/// The focused hero seen from its own eyes: the right hand holds the main-hand gear really worn, the left the
/// off-hand gear, or opens empty. Each hand is made from its template inside a rig that plays the hands' state
/// machine; a new gear in hand waits for the reload's hidden moment, and the hands step aside in the team view.
/// </summary>
public sealed partial class FirstPersonHeroController : SceneSingleton<FirstPersonHeroController>
{
    public const string RightHandPrefab = "hand_right";
    public const string LeftHandPrefab = "hand_left_hold";
    public const string LeftHandUnarmedPrefab = "hand_left_empty";

    public required SceneObject Container { get; init; }
    public required Animator RightHandAnimator { get; init; }
    public required Animator LeftHandAnimator { get; init; }

    /// <summary>The hand raised while a saga boss is summoned; it shows the faction's own hand.</summary>
    public required SceneObject SummonerHand { get; init; }
    public required Engine.Ui.Image SummonHandSprite { get; init; }

    /// <summary>The hand instances now in the rigs; none before the first build.</summary>
    public SceneObject? RightHand { get; private set; }
    public SceneObject? LeftHand { get; private set; }

    /// <summary>An overlay screen has put the hands away.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>The hands were lowered by the hide animation.</summary>
    public bool IsHiddenAnimated { get; private set; }

    private ThirdPersonHeroController? focusedHero;

    /// <summary>The gear in each hand now, for whoever checks what is shown.</summary>
    public string? RightGearPicture => Held(RightHand);
    public string? LeftGearPicture => Held(LeftHand);

    private static string? Held(SceneObject? hand) =>
        hand?.GetComponent<PlayerHand>()?.GearImage is { } gear && gear.Owner.ActiveSelf ? gear.Picture : null;

    protected override void AwakeSingleton()
    {
        RightHandAnimator.Owner.GetComponent<AnimationListener>()!.Listener = RightHandReloading;
        LeftHandAnimator.Owner.GetComponent<AnimationListener>()!.Listener = LeftHandReloading;
        SummonerHand.SetActive(false);
        if (CombatScene.Instance is not { IsEncounterActive: true })
            RunningStart();
        var deck = PlayerDeckController.Instance;
        deck.onFocusHeroChange += OnFocusHeroChange;
        deck.onHeroAddToDeck += OnHeroAddToDeck;
    }

    // The team and the view are made beside the hands: both are read once the whole scene stands.
    protected override void OnStart()
    {
        if (CombatScene.Instance is { } scene)
            scene.onChangeView += OnChangeView;
        AssignHero(ThirdPersonHeroTeam.Instance?.FocusedHero);
    }

    protected override void OnDestroyed()
    {
        UnassignHero();
        if (PlayerDeckController.Instance is { } deck)
        {
            deck.onFocusHeroChange -= OnFocusHeroChange;
            deck.onHeroAddToDeck -= OnHeroAddToDeck;
        }
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnChangeView;
    }

    public void AssignHero(ThirdPersonHeroController? thirdPersonHero)
    {
        UnassignHero();
        focusedHero = thirdPersonHero;
        if (thirdPersonHero is null)
            return;
        if (thirdPersonHero.Profile is { } profile)
            profile.onEquip += OnEquip;
        if (thirdPersonHero.HPController is { } hp)
        {
            hp.onDeathDelegate += OnDeath;
            hp.onReviveDelegate += OnRevive;
        }
        thirdPersonHero.onAttack += AnimateAttack;
        OnChangeView(CurrentView);
        SpawnHands();
    }

    public void UnassignHero()
    {
        if (focusedHero is { } hero)
        {
            if (hero.Profile is { } profile)
                profile.onEquip -= OnEquip;
            if (hero.HPController is { } hp)
            {
                hp.onDeathDelegate -= OnDeath;
                hp.onReviveDelegate -= OnRevive;
            }
            hero.onAttack -= AnimateAttack;
            focusedHero = null;
        }
        RightHand?.Destroy();
        LeftHand?.Destroy();
        RightHand = LeftHand = null;
    }

    public void OnFocusHeroChange() => AssignHero(ThirdPersonHeroTeam.Instance?.FocusedHero);

    public void OnHeroAddToDeck() => AssignHero(ThirdPersonHeroTeam.Instance?.FocusedHero);

    public void OnChangeView(View view)
    {
        var shown = view == View.FirstPerson && focusedHero is not { IsDead: true };
        RightHand?.SetActive(shown);
        LeftHand?.SetActive(shown);
    }

    private void OnDeath(HPController hpController, bool fromDestroy)
    {
        if (fromDestroy || CombatScene.Instance is not { ActiveView: View.FirstPerson } || ThirdPersonHeroTeam.Instance is not { AreAllHeroesDead: true })
            return;
        RightHandAnimator.SetTrigger(HandRig.Death);
        LeftHandAnimator.SetTrigger(HandRig.Death);
    }

    private void OnRevive(HPController hpController)
    {
        RightHandAnimator.SetTrigger(HandRig.Revive);
        LeftHandAnimator.SetTrigger(HandRig.Revive);
        OnChangeView(CurrentView);
    }

    private void OnEquip(GearInstance gearInstance, GearTypeData? gearTypeData)
    {
        if (gearTypeData is not null)
            UpdateHand(gearTypeData.Slot);
    }

    /// <summary>The hand of that slot plays its reload; it takes the new gear at the reload's hidden moment.</summary>
    public void UpdateHand(Slot slot)
    {
        if (slot == Slot.MainHand)
            RightHandAnimator.SetTrigger(HandRig.Reload);
        else if (slot == Slot.OffHand)
            LeftHandAnimator.SetTrigger(HandRig.Reload);
    }

    public void RightHandReloading() => RightHand = Rebuild(RightHand, RightHandAnimator, Slot.MainHand);

    public void LeftHandReloading() => LeftHand = Rebuild(LeftHand, LeftHandAnimator, Slot.OffHand);

    public void SpawnHands()
    {
        RightHandReloading();
        LeftHandReloading();
    }

    /// <summary>An overlay screen opens: the hands go until it closes.</summary>
    public void Hide()
    {
        RightHand?.SetActive(false);
        LeftHand?.SetActive(false);
        IsHidden = true;
    }

    /// <summary>The overlay closed: the hands come back rebuilt, holding what the hero wears now.</summary>
    public void Show()
    {
        RightHand?.SetActive(true);
        LeftHand?.SetActive(true);
        IsHidden = false;
        SpawnHands();
    }

    private static View CurrentView => CombatScene.Instance?.ActiveView ?? View.FirstPerson;

    private SceneObject? Rebuild(SceneObject? current, Animator rig, Slot slot)
    {
        current?.Destroy();
        if (focusedHero?.Profile is not { } hero)
            return null;
        var gear = hero.GetGear(slot)?.GetGearType();
        var template = slot == Slot.MainHand ? RightHandPrefab : gear is null ? LeftHandUnarmedPrefab : LeftHandPrefab;
        var hand = App.Templates.Instantiate(template);
        rig.Owner.Add(hand);
        var skin = hero.GetData()?.SkinColor ?? Rgba.White;
        hand.GetComponent<PlayerHand>()!.Setup(skin.ToColor(), gear);
        hand.SetActive(!IsHidden && CurrentView != View.Team && !focusedHero.IsDead);
        return hand;
    }
}
