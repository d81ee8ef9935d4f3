/*
 * Draws one castle building from the castle's state and opens its panel on a click. Init keeps the
 * clan and castle, finds the building by Id and sets the labels, look and markers from its level
 * and its row in the sheet. Until Init has run, IsUpgradable is false and OpenPanel does nothing.
 * With visualsOnly, the lock, contract marker and progress stay hidden and a click is ignored.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// One building of the castle: its look for its level, its level and name, and, on the player's own castle, the
/// lock, the contract marker and the progress of the level. The building panel shows one as its picture.
/// </summary>
public sealed class ClanBuildingComponent : Component
{
    /// <summary>
    /// A new Id needs another Init, which looks up the building and writes the labels.
    /// </summary>
    public required string Id { get; set; }
    public required Label LevelLabel { get; init; }
    public required Label NameLabel { get; init; }
    public required SceneObject[] LevelContainers { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required Label LockedText { get; init; }
    public required SceneObject UpgradeNotif { get; init; }
    public required SceneObject MaxLevelContainer { get; init; }
    public required SceneObject ProgressBarContainer { get; init; }
    public required Theme.ProgressBar ProgressBar { get; init; }
    public required Label ProgressBarText { get; init; }
    public Button? Button { get; init; }

    private Clan? clan;
    private ClanCastle? castle;
    private bool visualsOnly;

    public ClanBuilding? Building { get; private set; }

    public void Init(Clan clan, ClanCastle castle, bool visualsOnly)
    {
        this.clan = clan;
        this.castle = castle;
        this.visualsOnly = visualsOnly;
        // Never null after this, as BuildingOf makes a building when the castle has none with this
        // Id. It must be set before IsUpgradable is called below.
        var building = Building = CastleRules.BuildingOf(castle, Id);
        var texts = DataLoader.Instance;
        var level = building.Level;
        // Levels count from 0 and are shown from 1: a stored 4 reads as 5. The look goes by the
        // stored level, so 4 gives 4 / 5 + 1 = 1, the second look.
        LevelLabel.Text = texts.GetLocalized("UI.Label.LevelCounter", level + 1);
        NameLabel.Text = texts.GetLocalized("UI.Label." + Id);
        var look = CastleRules.LookIndex(level, LevelContainers.Length);
        for (var i = 0; i < LevelContainers.Length; i++)
            LevelContainers[i].SetActive(i == look);
        var data = texts.GetBuilding(Id);
        // True only when the sheet knows the building, which is why row can be used without a null
        // check wherever notMax holds. An unknown building is shown as being at its maximum.
        var notMax = data is not null && !CastleRules.IsMaxed(data, level);
        var row = data?.GetLevel(level);
        var upgradable = IsUpgradable();
        LockedContainer.SetActive(!upgradable && notMax && !visualsOnly);
        if (!upgradable && notMax)
            LockedText.Text = texts.GetLocalized("UI.Label.BuildingLock", row!.CastleLevelRequirement + 1);
        // The marker needs a contract in the inventory, a castle level high enough and a level
        // still to gain.
        UpgradeNotif.SetActive(CanContribute() && !visualsOnly && upgradable && notMax);
        MaxLevelContainer.SetActive(!notMax);
        var showProgress = notMax && !visualsOnly && upgradable;
        ProgressBarContainer.SetActive(showProgress);
        if (showProgress)
        {
            // Progress of 30 toward 120 reads 25% and fills the bar to 0.25. A requirement of zero
            // or less gives 0 for both, which avoids a division by zero.
            ProgressBarText.Text = CastleRules.Percent(building.Progress, row!.ContributionToUpgrade) + "%";
            ProgressBar.Value = row.ContributionToUpgrade <= 0 ? 0 : (float)building.Progress / row.ContributionToUpgrade;
        }
    }

    /// <summary>The castle has the level the building's current row asks for.</summary>
    public bool IsUpgradable() =>
        castle is not null && Building is not null && DataLoader.Instance.GetBuilding(Id) is { } data && castle.Level >= data.GetLevel(Building.Level).CastleLevelRequirement;

    public static bool CanContribute() => InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID) >= 1;

    public void OpenPanel()
    {
        if (clan is null || castle is null || Building is null || visualsOnly)
            return;
        ClanBuildingPanel.Instance?.Display(clan, castle, Building);
    }

    protected override void OnCreate()
    {
        // The button is optional, and a building without one is only a picture.
        if (Button is not null)
            Button.Clicked += OpenPanel;
    }
}
