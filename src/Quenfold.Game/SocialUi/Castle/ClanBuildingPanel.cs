/*
 * Shows one castle building and keeps it current while open. Display stores clan, castle and
 * building, and Refresh redraws the whole panel from those three fields, the building data and the
 * wallet. Opening the panel also subscribes it to the inventory's add and remove events, which
 * lead back to Refresh; closing or destroying it unsubscribes. Refresh picks one of three layouts:
 * locked behind a castle level, open for contributions, or maxed. It also ends the waiting state
 * that a running contribution sets.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// One building of the player's castle: its progress, the castle's level, the boosts the next level brings, and
/// the button that gives every contract held, as far as the level still lacks.
/// </summary>
public sealed partial class ClanBuildingPanel : GamePanelController<ClanBuildingPanel>
{
    /// <summary>
    /// Refresh turns on at most one of LockedState and UnlockedState; at the last level both are
    /// off and MaxEnableContainers show instead.
    /// </summary>
    public required SceneObject LockedState { get; init; }
    public required SceneObject UnlockedState { get; init; }
    public required Label LockedText { get; init; }
    public required Image ClanIcon { get; init; }
    public required Image ClanBackground { get; init; }
    public required Label NameLabel { get; init; }
    public required Label NextLevelLabel { get; init; }
    public required Label LevelUpXpLabel { get; init; }
    public required Label ProgressLabel { get; init; }
    public required Theme.ProgressBar ProgressBar { get; init; }
    public required Label CastleLevelLabel { get; init; }
    public required Label CastleNextLevelLabel { get; init; }
    public required Label CastleProgressLabel { get; init; }
    public required Theme.ProgressBar CastleProgressBar { get; init; }
    public required BuildingUpgradeStatComponent SpeedComponent { get; init; }
    public required BuildingUpgradeStatComponent StatsComponent { get; init; }
    public required BuildingUpgradeStatComponent GoldComponent { get; init; }
    public required Label ContractsLabel { get; init; }
    public required Label ContributionLabel { get; init; }
    public required SceneObject VisualParent { get; init; }
    public required Func<string, SceneObject> VisualTemplate { get; init; }
    public required Button OfferButton { get; init; }
    public required Button ContributeButton { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject ContractBarContainer { get; init; }
    public required SceneObject LoadingContainer { get; init; }
    public required SceneObject[] MaxEnableContainers { get; init; }

    /// <summary>
    /// Display replaces these three together, and a contribution replaces castle and building.
    /// Refresh reads nothing else about the clan, so set them before calling it.
    /// </summary>
    private Clan clan = new();
    private ClanCastle castle = new();
    private ClanBuilding building = new();
    /// <summary>
    /// The picture tile this panel built last; ShowPicture owns it and destroys it before building
    /// another.
    /// </summary>
    private SceneObject? spawnedVisual;

    public string? SelectedBuildingId => building.Id;

    /// <summary>Shows the building, redrawing in place when the panel is already open.</summary>
    public void Display(Clan clan, ClanCastle castle, ClanBuilding building)
    {
        this.clan = clan;
        this.castle = castle;
        this.building = building;
        if (IsOpen())
            Refresh();
        else
            Display();
    }

    public void Refresh()
    {
        var texts = DataLoader.Instance;
        var data = building.Id is null ? null : texts.GetBuilding(building.Id);
        var level = building.Level;
        // Missing building data counts as maxed, so the boost rows and the contract bar are hidden
        // and next and cur are not dereferenced below.
        var notMax = data is not null && !CastleRules.IsMaxed(data, level);
        var cur = data?.GetLevel(level);
        var next = data?.GetLevel(level + 1);
        NameLabel.Text = building.Id is null ? "" : texts.GetLocalized("UI.Label." + building.Id);
        // Levels are stored from 0 but shown from 1, so the next level is level + 2: a building
        // stored at level 0 shows 2 here.
        NextLevelLabel.Text = texts.GetLocalized("UI.Label.LevelCounter", level + 2);
        LevelUpXpLabel.Text = "+" + ConversionUtils.ToAA(cur?.XP ?? 0, 2) + " XP";
        var toUpgrade = cur?.ContributionToUpgrade ?? 0;
        ProgressLabel.Text = ConversionUtils.ToAA(building.Progress, 2) + "/" + ConversionUtils.ToAA(toUpgrade, 2);
        // A requirement of 0 gives an empty bar instead of a division by zero, and the cast makes
        // the division fractional: 30 of 120 gives 0.25.
        ProgressBar.Value = toUpgrade <= 0 ? 0 : (float)building.Progress / toUpgrade;
        var held = InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID);
        ContractsLabel.Text = ConversionUtils.ToAA(held, 2);
        // What one tap would give: the held amount, capped by what the level lacks and never below
        // 0. At 80 of 100, holding 50 shows 20 and holding 5 shows 5.
        ContributionLabel.Text = ConversionUtils.ToAA(Math.Max(0, Math.Min(held, toUpgrade - building.Progress)), 2);
        ContributionLabel.Color = held >= 1 ? Palette.White : Palette.Shortfall;
        ClanIcon.Picture = clan.GetIcon();
        ClanBackground.Picture = clan.GetBackground();
        (CastleLevelLabel.Text, CastleNextLevelLabel.Text, CastleProgressLabel.Text, CastleProgressBar.Value) = CastleRules.LevelLine(castle);
        ShowPicture();
        if (notMax)
        {
            // The castle's total already includes this building's current share, so the preview
            // adds just the difference: a total of 30 with a share going from 5 to 8 previews 33.
            SpeedComponent.Refresh(castle.GetSpeedBoost(), castle.GetSpeedBoost() + next!.BoostSpeed - cur!.BoostSpeed);
            StatsComponent.Refresh(castle.GetStatBoost(), castle.GetStatBoost() + next.BoostStats - cur.BoostStats);
            GoldComponent.Refresh(castle.GetGoldBoost(), castle.GetGoldBoost() + next.BoostGold - cur.BoostGold);
        }
        else
        {
            SpeedComponent.Owner.SetActive(false);
            StatsComponent.Owner.SetActive(false);
            GoldComponent.Owner.SetActive(false);
        }
        var requirement = cur?.CastleLevelRequirement ?? 0;
        // The requirement counts from 0 like the level, so the text adds 1: a requirement of 4
        // locks the building while castle.Level is 3 or less and reads as level 5.
        LockedState.SetActive(notMax && castle.Level < requirement);
        if (notMax && castle.Level < requirement)
            LockedText.Text = texts.GetLocalized("UI.Label.UpgradeCastle", requirement + 1);
        UnlockedState.SetActive(notMax && castle.Level >= requirement);
        LoadingContainer.SetActive(false);
        ContributeButton.Owner.SetActive(true);
        foreach (var shown in MaxEnableContainers)
            shown.SetActive(!notMax);
        ContractBarContainer.SetActive(notMax);
    }

    private void ShowPicture()
    {
        // Each refresh rebuilds the tile, so the old one has to go first or pictures would pile up
        // under VisualParent.
        spawnedVisual?.Destroy();
        spawnedVisual = null;
        if (building.Id is null)
            return;
        spawnedVisual = VisualTemplate(building.Id);
        VisualParent.Add(spawnedVisual);
        spawnedVisual.GetComponent<ClanBuildingComponent>()?.Init(clan, castle, true);
    }

    public void OpenOffer() => Shop.Offers.CastleContractsOfferPanel.Instance?.Display();

    /// <summary>
    /// The id and amount are ignored: a change to another item also redraws, and the held amount is
    /// read afresh from the inventory.
    /// </summary>
    public void OnResourceChange(string id, long amount)
    {
        if (IsOpen())
            Refresh();
    }

    protected override void InitPanel()
    {
        ContributeButton.Clicked += Contribute;
        OfferButton.Clicked += OpenOffer;
        CloseButton.Clicked += Close;
    }

    protected override void DisplayInternal()
    {
        Refresh();
        InventoryController.Instance.onItemAdded += OnResourceChange;
        InventoryController.Instance.onItemRemoved += OnResourceChange;
    }

    protected override void CloseInternal() => Unsubscribe();

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        Unsubscribe();
    }

    /// <summary>
    /// Can run twice, on close and again on destruction; removing a handler that is no longer
    /// attached does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        InventoryController.Instance.onItemAdded -= OnResourceChange;
        InventoryController.Instance.onItemRemoved -= OnResourceChange;
    }
}
