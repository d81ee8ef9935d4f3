/*
 * Fills and drives the sheet for a single hero. Display stores the hero, Setup writes what belongs
 * to that hero (name, portrait, locked or unlocked block, equip button) and ends in Refresh, which
 * redraws what moves with level, stars, shards, currency and gear. Upgrade and Ascend change the
 * hero, save through PlayerDeckController and then start a routine, while browsing swaps Hero and
 * runs Setup again. Hero has to be set before Setup or Refresh runs, because they read it without
 * a check. Closing and equipping go back to the tavern's hero tab, which is looked up on demand
 * and may be absent.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>
/// One hero up close: level and its two affinity stats, the level upgrade, the stars and their shards, the
/// ability, browsing, and the button that brings the hero into the deck. A locked hero shows only how to find it.
/// </summary>
public sealed partial class HeroInfoPanel : GamePanelController<HeroInfoPanel>
{
    public required Button CloseButton { get; init; }
    public required Label NameLabel { get; init; }
    public required Label DescriptionLabel { get; init; }
    public required Image HeroIcon { get; init; }
    public required Button EquipButton { get; init; }
    public required Button InfoButton { get; init; }
    public required Label PowerScore { get; init; }
    public required Button LeftArrow { get; init; }
    public required Button RightArrow { get; init; }
    public required SceneObject UpgradableNotification { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Label CostLabel { get; init; }
    public required Image CostIcon { get; init; }

    /// <summary>The hammers held: the wallet bar never shows them, so the sheet that spends them does.</summary>
    public Shell.Hud.WalletBar.InventoryItemComponent? HammerWallet { get; init; }

    /// <summary>
    /// Set once the wallet entry has had its Init; later calls then only Refresh it. It stays false
    /// while the hammer's item data is missing, so the next call tries Init again.
    /// </summary>
    private bool hammerWalletReady;
    public required Label LevelLabel { get; init; }
    public required Label FirstStatLabel { get; init; }
    public required Label SecondStatLabel { get; init; }
    public required Image FirstStatIcon { get; init; }
    public required Image SecondStatIcon { get; init; }
    public required Image AbilityIcon { get; init; }
    public required Label AbilityName { get; init; }
    public required Label AbilityDescription { get; init; }
    public required SceneObject AbilityLockedState { get; init; }
    public required SceneObject[] Stars { get; init; }
    public required SceneObject PlusStarIcon { get; init; }
    public required SceneObject MaxStateContainer { get; init; }
    public required ProgressBar Progress { get; init; }
    public required Button AscendButton { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required Label MapUnlockText { get; init; }
    public required UIPlayer HeroVisual { get; init; }
    public required IReadOnlyList<Combat.Hud.InventorySlotComponent> InventorySlotComponents { get; init; }
    public required SceneObject GearTooltipContainer { get; init; }
    public required GearChoice.GearCard GearTooltipCard { get; init; }
    public required Button AbilityTooltipButton { get; init; }
    public required SceneObject AbilityTooltip { get; init; }
    public required Label AbilityTooltipText { get; init; }
    public required SceneObject StarUpContainer { get; init; }
    public required TransparencyGroup StarUpBackground { get; init; }
    public required Image StarUpHeroIcon { get; init; }
    public required SceneObject[] UpgradeStars { get; init; }
    public required Image UpgradeAbilityIcon { get; init; }
    public required Label UpgradeAbilityName { get; init; }
    public required Label UpgradeAbilityDescription { get; init; }
    public required SceneObject StarUpgradeVFX { get; init; }

    /// <summary>
    /// Null until the first Display. Browse replaces it too, so the hero shown can differ from the
    /// one the sheet was opened with.
    /// </summary>
    public HeroProfileInstance? Hero { get; private set; }

    /// <summary>
    /// Setup runs before the parameterless Display, so the widgets already hold this hero when the
    /// panel is shown.
    /// </summary>
    public void Display(HeroProfileInstance hero)
    {
        Hero = hero;
        Setup();
        Display();
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        UpgradeButton.Clicked += Upgrade;
        AscendButton.Clicked += Ascend;
        EquipButton.Clicked += Equip;
        InfoButton.Clicked += Info;
        LeftArrow.Clicked += OnLeft;
        RightArrow.Clicked += OnRight;
        AbilityTooltipButton.Clicked += OnAbilityTooltip;
        // Selected is assigned rather than added to, so a slot holds one callback and a later
        // assignment would replace ShowTooltip.
        foreach (var slot in InventorySlotComponents)
            slot.Selected = ShowTooltip;
        WireTooltipDismissal();
    }

    protected override void OnPanelDestroyed()
    {
        CloseButton.Clicked -= Close;
        UpgradeButton.Clicked -= Upgrade;
        AscendButton.Clicked -= Ascend;
        EquipButton.Clicked -= Equip;
        InfoButton.Clicked -= Info;
        LeftArrow.Clicked -= OnLeft;
        RightArrow.Clicked -= OnRight;
        base.OnPanelDestroyed();
    }

    /// <summary>
    /// Hides the gear tooltip so the next opening does not start with it showing. The tab beneath
    /// is refocused because an upgrade or star-up made here changes the power and the cards it
    /// displays.
    /// </summary>
    protected override void CloseInternal()
    {
        GearTooltipContainer.SetActive(false);
        if (HeroList is { } tab && tab.IsOpen())
            tab.Refocus();
    }

    /// <summary>
    /// Looked up on each access, and null when there is no tavern or its tab is of another type, so
    /// callers go through null checks.
    /// </summary>
    private static HeroListTab? HeroList => TavernPanel.Instance?.HeroListTab as HeroListTab;

    public void Setup()
    {
        var hero = Hero!;
        var data = hero.GetData()!;
        NameLabel.Text = data.Name;
        // The sentence names two affinity stats; a row with fewer has none to say.
        DescriptionLabel.Text = data.AffinityStats.Count >= 2 ? data.Description : "";
        HeroIcon.Picture = data.Profile;
        StarUpHeroIcon.Picture = data.Profile;
        HeroVisual.UpdateModelSlots(hero);
        UnlockedContainer.SetActive(hero.IsUnlocked);
        LockedContainer.SetActive(!hero.IsUnlocked);
        if (!hero.IsUnlocked)
            MapUnlockText.Text = UnlockHint(hero.HeroId) ?? MapUnlockText.Text;
        // Equip hands the hero to the tab, so the button needs that tab open; with no tab, null ==
        // true is false and the button hides. The test ignores IsUnlocked because the button sits
        // inside the unlocked block, which is already hidden for a locked hero.
        EquipButton.Owner.SetActive(!PlayerDeckController.Instance.IsActive(hero.HeroId) && HeroList?.IsOpen() == true);
        Refresh();
    }

    /// <summary>Where a locked hero's shards are found: the boss chests, or the first map whose chests hold them.</summary>
    private static string? UnlockHint(string heroId)
    {
        if (CoreGamePacingV2.Enabled)
            return Texts.Get("UI.Label.UnlockHeroDescChests");
        var arenas = DataLoader.Instance.Arenas;
        for (var i = 0; i < arenas.Count; i++)
        {
            // The scan starts at the first map, so the match is the lowest index that holds the
            // hero. With the hero at indexes 2, 3 and 4, index 2 returns and the text gets 3,
            // since the player counts maps from one.
            if (arenas[i].Heroes.Contains(heroId) && (i == 0 || !arenas[i - 1].Heroes.Contains(heroId)))
                return Texts.Get("UI.Label.UnlockHeroDescMap", i + 1);
        }
        return null;
    }

    /// <summary>Shown only in the hammer economy, set to the hammer row on first use and brought up to date after.</summary>
    public void RefreshHammerWallet()
    {
        if (HammerWallet is not { } wallet)
            return;
        // The entry matters only while hero upgrades are priced in hammers. In any other currency
        // it is hidden and neither Init nor Refresh runs.
        var hammers = GameConfig.HeroUpgradeItemId == GameConfig.HAMMER_ITEM_ID;
        wallet.Owner.SetActive(hammers);
        if (!hammers)
            return;
        if (hammerWalletReady)
            wallet.Refresh(false);
        else if (DataLoader.Instance.GetItemData(GameConfig.HAMMER_ITEM_ID) is { } row)
        {
            wallet.Init(row);
            hammerWalletReady = true;
        }
    }

    public const string LevelKey = "UI.Label.HeroLevel";

    /// <summary>The hero's level counted from one, in words: "Level 3".</summary>
    public static string LevelText(HeroProfileInstance hero) => Texts.Get(LevelKey, hero.Level + 1);

    public void Refresh()
    {
        var hero = Hero!;
        var data = hero.GetData()!;
        LevelLabel.Text = LevelText(hero);
        ShowStat(FirstStatLabel, FirstStatIcon, data, 0, hero.Level);
        ShowStat(SecondStatLabel, SecondStatIcon, data, 1, hero.Level);
        ShowCost(data, hero.Level);
        CostIcon.Picture = HeroUpgradeCurrency.Icon;
        // Without an icon of its own, the ability gets a path built from its Ability value.
        AbilityIcon.Picture = data.GetAbilityIcon() ?? "Icons/Abilities/" + data.Ability;
        AbilityName.Text = data.GetAbilityName();
        AbilityDescription.Text = data.GetAbilityDescription(hero.StarLevel) ?? "";
        // Star level counts from zero, so level 0 lights one star and level 2 lights three.
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i <= hero.StarLevel);
        var max = hero.IsMaxStarLevel();
        // The threshold is read only below the top star level, and its index is the current level:
        // entry 0 is what a hero at star level 0 must collect. With 12 shards against 20 the bar
        // reads 12/20. At the top the bar is hidden further down instead.
        if (!max)
        {
            var threshold = data.ShardThresholds[hero.StarLevel];
            Progress.Show(hero.Shards, threshold, hero.Shards + "/" + threshold);
        }
        PlusStarIcon.SetActive(!max);
        Progress.Owner.SetActive(!max);
        MaxStateContainer.SetActive(max);
        AbilityLockedState.SetActive(hero.StarLevel == 0);
        // One of the two buttons shows at a time. While a star-up is available it takes the place
        // of the level upgrade.
        var ascend = hero.CanStarLevelUp(0);
        AscendButton.Owner.SetActive(ascend);
        UpgradeButton.Owner.SetActive(!ascend);
        RefreshHammerWallet();
        // ShowCost runs a second time for its return value, which lights the badge when the next
        // level can be paid; painting the same price again changes nothing.
        UpgradableNotification.SetActive(ShowCost(data, hero.Level));
        PowerScore.Text = ConversionUtils.ToAA(hero.GetDisplayPowerScore(), 2);
        // The tip is opened from a button on the lock, so its text is needed only while the lock
        // shows.
        if (AbilityLockedState.ActiveSelf)
            AbilityTooltipText.Text = LockedAbilityTip(data, hero.StarLevel);
        // Browsing can redraw the sheet while the tip is still animating, so its tween is stopped
        // before the tip is hidden.
        App.Tweens.Cancel(AbilityTooltip);
        AbilityTooltip.SetActive(false);
        // Every slot is emptied first because the loop below visits only worn gear; otherwise a
        // slot could keep the previous hero's piece after browsing.
        foreach (var slot in InventorySlotComponents)
            slot.Init(null, null, false);
        foreach (var gear in hero.Gears)
        {
            // A piece goes to the slot named by its gear type. One without a type, or without a
            // matching slot on the sheet, is passed over.
            if (gear.GetGearType() is { } type && InventorySlotComponents.FirstOrDefault(s => s.Slot == type.Slot) is { } slot)
                slot.Init(gear, type, false);
        }
    }

    /// <summary>The price of the next level, white when the wallet holds it and red when not; true when it does.</summary>
    private bool ShowCost(HeroData data, int level)
    {
        // Asks for the price with the same level and item that Upgrade uses, so the colour shown
        // and the purchase check agree.
        var cost = data.GetUpgradeCost(level);
        var affordable = InventoryController.Instance.HasAmount(GameConfig.HeroUpgradeItemId, cost);
        CostLabel.Text = ConversionUtils.ToAA(cost, 2);
        CostLabel.Color = affordable ? Palette.White : Palette.Danger;
        return affordable;
    }

    /// <summary>
    /// Index is the stat's place in the hero's affinity list. A hero with a single stat has nothing
    /// at index 1, so the second pill shows zero and no icon.
    /// </summary>
    private static void ShowStat(Label label, Image icon, HeroData data, int index, int level)
    {
        var stat = index < data.AffinityStats.Count ? data.AffinityStats[index] : null;
        label.Text = ConversionUtils.ToAA(stat is null ? 0 : data.GetStat(stat, level), 2);
        icon.Picture = stat is null ? null : "Icons/" + stat;
    }

    /// <summary>
    /// The button stays pressable while the price is red, so the wallet is checked here again and a
    /// shortfall ends in a floating text with nothing changed.
    /// </summary>
    public void Upgrade()
    {
        var hero = Hero!;
        var cost = hero.GetData()!.GetUpgradeCost(hero.Level);
        var item = GameConfig.HeroUpgradeItemId;
        if (!InventoryController.Instance.HasAmount(item, cost))
        {
            Utils.DisplayOverlayFloatingText(Texts.Get(HeroUpgradeCurrency.ShortKey), Utils.FloatingTextTemplate);
            return;
        }
        hero.Upgrade();
        PlayerDeckController.Instance.SaveHeroes();
        RefreshHammerWallet();
        // Quick presses restart the animation instead of stacking it. The level has already been
        // raised and saved by now, so stopping the old routine loses no progress.
        StopRoutine(levelUp);
        levelUp = StartRoutine(LevelUpRoutine());
    }

    /// <summary>
    /// AddStarLevel changes the hero and can still refuse, so it runs only after the first check
    /// passes, and its own result decides whether the save and the star-up screen follow.
    /// </summary>
    public void Ascend()
    {
        var hero = Hero!;
        if (!hero.CanStarLevelUp(0) || !hero.AddStarLevel())
            return;
        PlayerDeckController.Instance.SaveHeroes();
        StartRoutine(StarUpRoutine());
    }

    /// <summary>Closes, then the hero tab seats the hero; a locked hero stays out.</summary>
    public void Equip()
    {
        var hero = Hero!;
        // Closes first because with a full deck EquipUnit waits for a tap on a deck slot, which
        // lies under this sheet.
        Close();
        if (hero.IsUnlocked)
            HeroList?.EquipUnit(hero);
    }

    public void Info() => StatsInfoPanel.Instance?.Display(Hero!);

    public void OnLeft() => Browse(-1);

    public void OnRight() => Browse(1);

    private void Browse(int step)
    {
        var deck = PlayerDeckController.Instance;
        var count = deck.AllHeroes.Count;
        if (count == 0)
            return;
        // Wraps at both ends. The remainder in C# keeps the sign of its left side, so count is
        // added before the second one: with 5 heroes, index 0 and step -1 give -1, then 4; index 4
        // and step 1 give 5, then 0.
        var index = ((deck.IndexOfAllHeroes(Hero!.HeroId) + step) % count + count) % count;
        Hero = deck.AllHeroes[index];
        Setup();
        AudioController.Instance?.Play2DAudioClip("page_flip");
    }
}
