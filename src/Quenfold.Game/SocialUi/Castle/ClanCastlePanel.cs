/*
 * Shows a clan's castle and, for the player's own, keeps it live. Display stores clan and castle;
 * DisplayInternal spawns the houses, refreshes and subscribes to cloud and inventory events if the
 * clan is the player's. Those events reach RefreshFromCallback, which takes the newest clan and
 * castle from the cloud controller, redraws and passes the result to an open building panel. The
 * subscribed flag keeps subscribing and unsubscribing paired through closing, destruction and
 * scene unloads.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// A clan's castle: its level, experience and boosts, a tile per building and a house per member slot. On the
/// player's own castle it follows the cloud and the wallet while open; another clan's can only be looked at.
/// </summary>
public sealed class ClanCastlePanel : GamePanelController<ClanCastlePanel>
{
    public const string InfoShownKey = "clan_castle_info";

    public required Label ContractLabel { get; init; }
    public required Image ClanIcon { get; init; }
    public required Image ClanBackground { get; init; }
    public required Label ClanNameLabel { get; init; }
    public required Label ClanLevelLabel { get; init; }
    public required Label ClanNextLevelLabel { get; init; }
    public required Label ClanXPLabel { get; init; }
    public required Theme.ProgressBar XPProgress { get; init; }
    public required Label TotalGoldBoostLabel { get; init; }
    public required Label TotalSpeedBoostLabel { get; init; }
    public required Label TotalStatBoostLabel { get; init; }
    public required ClanBuildingComponent[] Buildings { get; init; }
    public required SceneObject HouseParent { get; init; }
    public required Func<SceneObject> HouseTemplate { get; init; }
    public required RectTransform ScrollListParent { get; init; }
    public required SceneObject[] DisableifViewOnly { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ContractButton { get; init; }

    /// <summary>
    /// In slot order, one per possible member; Refresh matches the index to the ordered member
    /// list.
    /// </summary>
    private readonly List<ClanHouseComponent> spawnedHouses = [];
    /// <summary>
    /// The list position found at setup with X set to 0; each display scrolls back to it.
    /// </summary>
    private Vector2 localPosition;
    /// <summary>
    /// True between Subscribe and Unsubscribe, so the cloud's castle subscription is released once
    /// per subscribe.
    /// </summary>
    private bool subscribed;

    /// <summary>Set by the building panel while its contribution runs, so castle refreshes leave it alone.</summary>
    public bool DonRefreshBuildingPanel { get; set; }

    public Clan Clan { get; set; } = new();
    public ClanCastle Castle { get; set; } = new();

    public IReadOnlyList<ClanHouseComponent> Houses => spawnedHouses;

    public void Display(Clan clan, ClanCastle castle)
    {
        Clan = clan;
        Castle = castle;
        Display();
    }

    /// <summary>
    /// Compares ids, not objects, because RefreshFromCallback swaps in new Clan instances; a player
    /// without a clan gets false and so the view-only form.
    /// </summary>
    private bool IsOwnClan => CloudClanController.Instance.PlayerClan is { } own && own.id == Clan.id;

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        ContractButton.Clicked += OnContractBonusButton;
        localPosition = ScrollListParent.AnchoredPosition with { X = 0 };
        // Registers Display as the hook for opening a castle, so other clan screens need no
        // reference to this panel.
        ClanScreenHooks.Of(App).OpenCastle = Display;
    }

    protected override void DisplayInternal()
    {
        // Houses must exist before Refresh, which fills only those already spawned; without a
        // config the count is 0 and none appear.
        SpawnHousesIfNeeded(ClanConfig.Instance?.MaxClanMembers ?? 0);
        Refresh();
        // Dropping an earlier subscription first keeps a repeated display from attaching the
        // handlers twice.
        Unsubscribe();
        if (IsOwnClan)
            Subscribe();
        ScrollListParent.AnchoredPosition = localPosition;
        if (IsOwnClan && !Database.Instance.GetData(InfoShownKey, false))
        {
            ClanCastleInfo.Instance?.Display();
            Database.Instance.SetData(InfoShownKey, true, true);
        }
    }

    /// <summary>
    /// Keeps the houses when the count already fits. Otherwise it clears everything under
    /// HouseParent, including children it did not spawn, and builds anew.
    /// </summary>
    public void SpawnHousesIfNeeded(int count)
    {
        if (spawnedHouses.Count == count && spawnedHouses.Count > 0)
            return;
        // Iterates over a copy, since destroying a child can change the Children collection during
        // the loop.
        foreach (var child in HouseParent.Children.ToList())
            child.Destroy();
        spawnedHouses.Clear();
        for (var i = 0; i < count; i++)
        {
            var house = HouseTemplate();
            HouseParent.Add(house);
            spawnedHouses.Add(house.GetComponent<ClanHouseComponent>()!);
        }
    }

    public void Refresh()
    {
        var viewOnly = !IsOwnClan;
        // The player may have left or changed clan while the panel was open; the castle on show is
        // then someone else's and must stop following the events.
        if (viewOnly)
            Unsubscribe();
        ContractLabel.Text = ConversionUtils.ToAA(InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID), 2);
        ClanIcon.Picture = Clan.GetIcon();
        ClanBackground.Picture = Clan.GetBackground();
        ClanNameLabel.Text = Clan.name ?? "";
        (ClanLevelLabel.Text, ClanNextLevelLabel.Text, ClanXPLabel.Text, XPProgress.Value) = CastleRules.LevelLine(Castle);
        TotalGoldBoostLabel.Text = CastleRules.BoostText(Castle.GetGoldBoost());
        TotalSpeedBoostLabel.Text = CastleRules.BoostText(Castle.GetSpeedBoost());
        TotalStatBoostLabel.Text = CastleRules.BoostText(Castle.GetStatBoost());
        foreach (var tile in Buildings)
            tile.Init(Clan, Castle, viewOnly);
        // Slots past the last member get null: with 30 houses and 12 members, indexes 12 to 29 are
        // empty.
        var members = CastleRules.OrderHouses(Clan.members, Castle);
        for (var i = 0; i < spawnedHouses.Count; i++)
            spawnedHouses[i].Init(Castle, i < members.Count ? members[i] : null, viewOnly);
        foreach (var own in DisableifViewOnly)
            own.SetActive(!viewOnly);
    }

    public void RefreshFromCallback()
    {
        var clans = CloudClanController.Instance;
        if (IsOwnClan)
        {
            // IsOwnClan has just matched PlayerClan, so it is not null here.
            Clan = clans.PlayerClan!;
            Castle = clans.PlayerClanCastle;
        }
        Refresh();
        // SelectedBuildingId is looked up again in the new castle, because the building object the
        // panel holds belongs to the previous one. While a contribution runs, the panel updates
        // itself.
        if (ClanBuildingPanel.Instance is { } panel && panel.IsOpen() && !DonRefreshBuildingPanel)
            panel.Display(Clan, Castle, CastleRules.BuildingOf(Castle, panel.SelectedBuildingId));
    }

    /// <summary>
    /// Either inventory event triggers a full refresh; id and amount are not needed, as Refresh
    /// reads the contract count itself.
    /// </summary>
    public void OnResourceChange(string id, long amount) => RefreshFromCallback();

    public void OnContractBonusButton() => Shop.Offers.CastleContractsOfferPanel.Instance?.Display();

    private void Subscribe()
    {
        var clans = CloudClanController.Instance;
        clans.OnClanCastleRefreshed += RefreshFromCallback;
        clans.SubscribeToCastleChanges();
        InventoryController.Instance.onItemAdded += OnResourceChange;
        InventoryController.Instance.onItemRemoved += OnResourceChange;
        subscribed = true;
    }

    /// <summary>
    /// Must mirror Subscribe line by line. Several exits call it, and the flag turns the later
    /// calls into no-ops.
    /// </summary>
    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        var clans = CloudClanController.Instance;
        clans.UnsubscribeFromCastleChanges();
        clans.OnClanCastleRefreshed -= RefreshFromCallback;
        InventoryController.Instance.onItemAdded -= OnResourceChange;
        InventoryController.Instance.onItemRemoved -= OnResourceChange;
    }

    protected override void CloseInternal() => Unsubscribe();

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        Unsubscribe();
    }

    /// <summary>
    /// Leaving the scene may not pass through a close, so the subscription is dropped here as well.
    /// </summary>
    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        Unsubscribe();
    }
}
