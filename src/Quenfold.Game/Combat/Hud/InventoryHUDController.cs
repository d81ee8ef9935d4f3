using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The first-person equipment strip of the focused hero: its worn gear, portrait and level, and arrows to the other
/// deck heroes. It has three layouts of the same widgets, picked once, when it is made: the default one, the loot
/// die's one that takes over when that feature is on, and the power-score test's focus laid over either.
/// </summary>
public sealed class InventoryHUDController : SceneSingleton<InventoryHUDController>
{
    /// <summary>The default layout's widgets.</summary>
    public required EquipmentBlocks Equipment { get; init; }

    /// <summary>The loot die's layout, which takes over when that feature is on.</summary>
    public EquipmentBlocks? LootProgression { get; init; }

    /// <summary>The power-score test's chip, which takes the place of either layout's own focus.</summary>
    public EquipmentFocus? PowerScoreABFocus { get; init; }

    /// <summary>The card of a tapped slot, shared by both layouts.</summary>
    public SceneObject? GearTooltipContainer { get; init; }
    public GearCard? GearCard { get; init; }

    /// <summary>The whole strip, back and hit-point bar with it, which leaves the screen in team view.</summary>
    public SceneObject? Strip { get; init; }

    public EquipmentLayout Layout { get; private set; } = null!;
    public bool Shown { get; private set; } = true;
    public HeroProfileInstance? HeroProfile { get; private set; }

    public static bool UsesPowerScoreAB => PowerScoreABConfig.Instance.EnablePowerScoreAB;

    private Vector2 startPosition;

    /// <summary>What slides: the whole strip when there is one, else the layout's container.</summary>
    private SceneObject Sliding => Strip ?? Layout.Container;

    private IEnumerable<SceneObject> ShownWithStrip => UsesPowerScoreAB && PowerScoreABFocus is { } chip ? [chip.Owner] : [];

    private IEnumerable<EquipmentBlocks> Layouts => LootProgression is { } loot ? [Equipment, loot] : [Equipment];

    protected override void AwakeSingleton()
    {
        Layout = EquipmentLayout.Of(Equipment, GearTooltipContainer, GearCard);
        if (LootProgression is { } loot && LootProgressionHUD.TakesOver(loot.Container))
        {
            SceneObject? shown = Equipment.Container;
            LootProgressionHUD.ReplaceContainer(ref shown, loot.Container);
            shown?.SetActive(true);
            Layout = EquipmentLayout.Of(loot, GearTooltipContainer, GearCard);
        }
        else
        {
            LootProgression?.Container.SetActive(false);
        }
        var ab = UsesPowerScoreAB;
        if (ab && PowerScoreABFocus is { } chip)
            Layout = Layout.WithFocus(chip);
        foreach (var layout in Layouts)
            layout.Focus.Owner.SetActive(!ab);
        PowerScoreABFocus?.Owner.SetActive(ab);
        foreach (var slot in Layouts.SelectMany(layout => layout.Slots))
            slot.Selected = ShowTooltip;
        if (Layout.InfoButton is { } info)
            info.Clicked += ShowStats;
        if (Layout.HeroButton is { } hero)
            hero.Clicked += ShowHero;
        foreach (var left in new[] { Layout.FocusHeroLeft, ab ? PowerScoreABFocus?.Left : null })
        {
            if (left is not null)
                left.Clicked += OnFocusLeft;
        }
        foreach (var right in new[] { Layout.FocusHeroRight, ab ? PowerScoreABFocus?.Right : null })
        {
            if (right is not null)
                right.Clicked += OnFocusRight;
        }
        App.Input.Received += OnInput;
        OnResetVisuals();
        startPosition = Sliding.GetComponent<RectTransform>()!.AnchoredPosition;
        if (CombatScene.Instance is { } scene)
        {
            scene.onChangeView += OnChangeView;
            OnChangeView(scene.ActiveView);
        }
        var deck = PlayerDeckController.Instance;
        deck.onFocusHeroChange += OnFocusHeroChange;
        deck.onHeroAddToDeck += OnFocusHeroChange;
        AssignHero(deck.FocusedHero);
    }

    public void Show()
    {
        if (CombatScene.Instance?.ActiveView == View.Team)
            return;
        if (!Shown)
        {
            Strip?.SetActive(true);
            Layout.Container.SetActive(true);
            foreach (var item in ShownWithStrip)
                item.SetActive(true);
            HudSlide.In(Sliding, startPosition);
            Woosh();
            Shown = true;
        }
        OnResetVisuals();
    }

    public void Hide()
    {
        if (!Shown)
            return;
        Shown = false;
        DisableGearTooltip();
        HudSlide.Out(Sliding, startPosition, () =>
        {
            if (Shown || !Owner.IsAlive)
                return;
            Layout.Container.SetActive(false);
            Strip?.SetActive(false);
            foreach (var item in ShownWithStrip)
                item.SetActive(false);
        });
        Woosh();
    }

    public void OnChangeView(View view)
    {
        if (view == View.Team)
            Hide();
        else
            Show();
    }

    public bool IsTooltipShown => Layout.GearTooltipContainer?.ActiveSelf == true;

    /// <summary>Panels that take the whole screen call this as they open, and <see cref="Show"/> as they close.</summary>
    public void DisableGearTooltip() => Layout.GearTooltipContainer?.SetActive(false);

    /// <summary>Nothing while the strip is put away: a tap that lands on a slot as it slides out opens no card over the screen that took its place.</summary>
    public void ShowTooltip(GearInstance gear, GearTypeData type)
    {
        if (!Shown)
            return;
        OnResetVisuals();
        if (Layout.GearTooltipContainer is not { } container || Layout.GearCard is not { } card)
            return;
        container.SetActive(true);
        card.SetHero(HeroProfile);
        card.SetSellable(false);
        card.Init(gear, type, true);
        card.CompareStats(gear);
        Woosh();
    }

    private static void Woosh()
    {
        if (!SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip("woosh");
    }

    // Any press closes the card first, so a tap on another slot swaps it for that slot's card.
    private void OnInput(InputEvent input)
    {
        if (input is not PointerEvent { Phase: PointerPhase.Down } || !IsTooltipShown)
            return;
        AudioController.Instance?.Play2DAudioClip("button_click");
        if (App.Input.HitTest(App.Input.PointerPosition) is null || SceneCache.Instance.IsAnyPanelOpen)
            OnResetVisuals();
        else
            DisableGearTooltip();
    }

    public InventorySlotComponent? GetSlot(Slot slot, bool empty) =>
        Layout.Slots.FirstOrDefault(s => s.Slot == slot && (!empty || s.IsEmpty()));

    public void OnResetVisuals()
    {
        DisableGearTooltip();
        Layout.Container.SetActive(Shown);
        if (Layout.FocusedHeroIcon is { } icon && ThirdPersonHeroTeam.Instance is { } team)
            icon.Color = team.FocusedHero?.IsDead == true ? GameConfig.Instance.HeroDeadColor.ToColor() : Color.White;
    }

    public void AssignHero(HeroProfileInstance? hero)
    {
        UnassignHero();
        HeroProfile = hero;
        if (hero is null)
        {
            ResetGearSlots();
            return;
        }
        if (Layout.FocusedHeroIcon is { } icon && DataLoader.Instance.GetHero(hero.HeroId) is { } row)
            icon.Picture = row.Profile;
        OnHeroUpgradeRefresh();
        hero.onEquip += OnEquip;
        hero.onUpgrade += OnHeroUpgradeRefresh;
        ResetGearSlots();
        RefreshSlots(false);
        RefreshFocusHeroArrow();
    }

    public void UnassignHero()
    {
        if (HeroProfile is { } hero)
        {
            hero.onEquip -= OnEquip;
            hero.onUpgrade -= OnHeroUpgradeRefresh;
        }
        HeroProfile = null;
    }

    public void OnHeroUpgradeRefresh()
    {
        if (Layout.FocusedHeroLevelText is { } level && HeroProfile is { } hero)
            level.Text = "<size=45>" + Texts.Get("UI.Label.Lvl") + " </size><size=60>" + (hero.Level + 1) + "</size>";
        OnResetVisuals();
    }

    public void ResetGearSlots()
    {
        foreach (var slot in Layout.Slots)
            slot.Init(null, null, false);
    }

    public void RefreshSlots(bool animateEquip)
    {
        if (HeroProfile is not { } hero)
            return;
        foreach (var gear in hero.Gears)
        {
            if (DataLoader.Instance.GetGearType(gear.Id) is { } type)
                GetSlot(type.Slot, false)?.Init(gear, type, animateEquip);
        }
    }

    public void OnEquip(GearInstance gear, GearTypeData? type)
    {
        if (type is not null)
            GetSlot(type.Slot, false)?.Init(gear, type, true);
    }

    public void OnFocusHeroChange()
    {
        ResetGearSlots();
        AssignHero(PlayerDeckController.Instance.FocusedHero);
    }

    public void RefreshFocusHeroArrow()
    {
        var several = PlayerDeckController.Instance.ActiveHeroes.Count > 1;
        Layout.FocusHeroButton?.SetActive(several);
        if (UsesPowerScoreAB)
            PowerScoreABFocus?.Arrows.SetActive(Layout.Container.ActiveSelf && several);
    }

    // The arrows step through the deck the other way round from its order; the deck wraps the index.
    public void OnFocusLeft() => PlayerDeckController.Instance.Focus(PlayerDeckController.Instance.FocusedHeroIndex + 1);

    public void OnFocusRight() => PlayerDeckController.Instance.Focus(PlayerDeckController.Instance.FocusedHeroIndex - 1);

    public void ShowStats()
    {
        if (HeroProfile is not null)
            StatsInfoPanel.Instance?.Display(HeroProfile);
    }

    public void ShowHero()
    {
        if (HeroProfile is not null)
            HeroInfoPanel.Instance?.Display(HeroProfile);
    }

    protected override void OnDestroyed()
    {
        App.Input.Received -= OnInput;
        UnassignHero();
        if (PlayerDeckController.Instance is { } deck)
        {
            deck.onFocusHeroChange -= OnFocusHeroChange;
            deck.onHeroAddToDeck -= OnFocusHeroChange;
        }
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnChangeView;
    }
}
