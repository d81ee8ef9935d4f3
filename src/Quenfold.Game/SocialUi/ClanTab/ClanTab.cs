/*
 * Shows the clan tab from the clan service's current data and redraws it when the service reports
 * a change. Init wires the buttons and service events, Open adds the inventory events and asks for
 * fresh data, and Close and Uninit take the subscriptions back. Refresh chooses between the
 * locked, no-clan and clan views, ShowClan fills the last, and RefreshCastleNotif can update the
 * castle part alone. The Open methods for castle, war and siege pass through ClanScreenHooks. The
 * other parts of the class supply the card lists and the round timers.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.ClanTab;

/// <summary>
/// The tavern's clan tab: the unlock condition before clans open; suggestions, a name search and creation for a
/// player without a clan; for a member, the clan's summary, members, castle, war and siege. It renders what the
/// clan service holds and opens the clan screens.
/// </summary>
public sealed partial class ClanTab : TavernTab
{
    public const string ClanFeature = "clan";
    public const string ClanUnlockKey = "UI.Label.ClanUnlock";
    public const string SiegeLockKey = "UI.Label.SiegeLockMembers";
    public const string LevelCounterKey = "UI.Label.LevelCounter";
    public const string MembersFormat = "{0}/{1}";

    /// <summary>
    /// True between Init and Uninit, so the service events are detached once and just if they were
    /// attached.
    /// </summary>
    private bool subscribed;

    public required SceneObject LockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject NoClanContainer { get; init; }
    public required SceneObject HasClanContainer { get; init; }
    public required SceneObject TopContainer { get; init; }
    public required SceneObject Notification { get; init; }
    public required Button[] ClanLeaderboardButtons { get; init; }
    public required Button CreateClanButton { get; init; }
    public required Button SearchButton { get; init; }
    public required TextField ClanSearchInputField { get; init; }
    public required Func<SceneObject> ClanCardTemplate { get; init; }
    public required SceneObject ClansToJoinParent { get; init; }
    public required SceneObject NoClanFound { get; init; }
    public required Label ClanNameLabel { get; init; }
    public required Label ClanDescriptionLabel { get; init; }
    public required Label ClanAffinityLabel { get; init; }
    public required Label ClanPowerLabel { get; init; }
    public required Label ClanMembersLabel { get; init; }
    public required Label ClanCastleLevelLabel { get; init; }
    public required Button ClanInfoButton { get; init; }
    public required Button ClanLeaderboardsButton { get; init; }
    public required Button ClanCastleButton { get; init; }
    public required SceneObject ClanCastleNotification { get; init; }
    public required Func<SceneObject> PlayerCardTemplate { get; init; }
    public required SceneObject PlayerCardParent { get; init; }
    public required Label ClanTierText { get; init; }
    public required SceneObject NoWarContainer { get; init; }
    public required SceneObject ActiveWarContainer { get; init; }
    public required SceneObject RewardsWarContainer { get; init; }
    public required Button ClanWarButton { get; init; }
    public required Button ClanWarRewardsButton { get; init; }
    public required Label ClanWarTimer { get; init; }
    public required SceneObject NoSiegeContainer { get; init; }
    public required SceneObject ActiveSiegeContainer { get; init; }
    public required SceneObject RewardsSiegeContainer { get; init; }
    public required SceneObject LockedSiegeContainer { get; init; }
    public required Button SiegeButton { get; init; }
    public required Button SiegeRewardsButton { get; init; }
    public required Label SiegeTimer { get; init; }
    public required Label SiegeLockLabel { get; init; }
    public required SceneObject SiegeAttemptsNotification { get; init; }
    public required Image[] ClanIcons { get; init; }
    public required Image[] ClanBackgroundIcons { get; init; }
    public required Label LockedLabel { get; init; }

    private static CloudClanController Clans => CloudClanController.Instance;

    /// <summary>
    /// Holds the callbacks that open the castle, war and siege screens; a callback that is not set
    /// makes its button do nothing.
    /// </summary>
    private ClanScreenHooks Screens => ClanScreenHooks.Of(App);

    public override void Init()
    {
        CreateClanButton.Clicked += CreateClan;
        SearchButton.Clicked += SearchClan;
        // Enter in the search field acts through the search button, so both ways share one
        // handler.
        EnterPresses.Wire(ClanSearchInputField, SearchButton);
        ClanInfoButton.Clicked += OpenInfo;
        ClanWarButton.Clicked += OpenClanWar;
        ClanWarRewardsButton.Clicked += OpenClanWar;
        ClanCastleButton.Clicked += OpenCastle;
        SiegeButton.Clicked += OpenSiege;
        SiegeRewardsButton.Clicked += OpenSiege;
        // The panel is looked up at the click, not here, so it may be created after the tab.
        foreach (var button in ClanLeaderboardButtons)
            button.Clicked += () => ClanLeaderbaordPanel.Instance?.Display();
        // A change to clan, war or siege redraws the whole tab, while a castle change updates just
        // the level and its mark.
        Clans.OnClanRefreshed += Refresh;
        Clans.OnClanWarRefreshed += Refresh;
        Clans.OnClanSiegeRefreshed += Refresh;
        Clans.OnClanCastleRefreshed += RefreshCastleNotif;
        subscribed = true;
        var clan = Clans.PlayerClan;
        // Gives the crest a picture before the first Refresh, using index 0 for both parts when
        // there is no clan.
        FillIcon(clan?.iconIndex ?? 0, clan?.backgroundIndex ?? 0);
        // Set directly because Refresh returns early while the tab is closed, and the mark is
        // wanted before it is opened.
        Notification.SetActive(IsNotificationActive());
    }

    public override void Uninit()
    {
        if (subscribed)
        {
            Clans.OnClanRefreshed -= Refresh;
            Clans.OnClanWarRefreshed -= Refresh;
            Clans.OnClanSiegeRefreshed -= Refresh;
            Clans.OnClanCastleRefreshed -= RefreshCastleNotif;
            subscribed = false;
        }
        // Outside the check, since the inventory events follow Open and Close rather than Init.
        UnsubscribeWallet();
    }

    public override void Open()
    {
        base.Open();
        // Has to come after base.Open, because Refresh does nothing unless IsOpen is true.
        Refresh(true);
        // Clears an earlier subscription, so opening twice without closing does not run the
        // handler twice per item change.
        UnsubscribeWallet();
        InventoryController.Instance.onItemAdded += OnResourceChange;
        InventoryController.Instance.onItemRemoved += OnResourceChange;
    }

    public override void Close()
    {
        base.Close();
        UnsubscribeWallet();
    }

    public override bool IsNavBarNotificationActive() => IsNotificationActive();

    /// <summary>
    /// Ignores which item changed and recomputes the castle mark, since a gained or spent contract
    /// can turn it on or off.
    /// </summary>
    public void OnResourceChange(string id, long amount) => RefreshCastleNotif();

    public void Refresh() => Refresh(false);

    /// <summary>
    /// Just Open passes true. The service events come through the overload with false; if they
    /// fetched as well, a fetch that raised one of them would start the next without end.
    /// </summary>
    public void Refresh(bool fetchNewClans)
    {
        if (!IsAlive || !IsOpen())
            return;
        var clan = Clans.PlayerClan;
        var unlocked = ClanUnlock.IsUnlocked();
        UnlockedContainer.SetActive(unlocked);
        LockedContainer.SetActive(!unlocked);
        NoClanContainer.SetActive(clan is null);
        HasClanContainer.SetActive(clan is not null);
        TopContainer.SetActive(false);
        // A locked tab does not ask the service for the clan; it shows the unlock condition
        // instead.
        if (unlocked && fetchNewClans)
            Clans.FetchPlayerClan();
        else if (!unlocked)
            LockedLabel.Text = FeatureLockMessage.ForKey(ClanUnlockKey, ClanFeature, ZindleGameConfig.Instance.ClanUnlockSection);
        if (clan is not null)
            ShowClan(clan);
        else
        {
            // Clears what a former clan may have left behind, its crest and its member cards.
            FillIcon(0, 0);
            ReleasePlayerCards();
            // New suggestions are loaded on opening, not on each service event, so search results
            // are not replaced while the player reads them.
            if (unlocked && fetchNewClans)
                FillRandomClans();
        }
        Notification.SetActive(IsNotificationActive());
        RefreshCastleNotif();
    }

    private void ShowClan(Clan clan)
    {
        var config = ClanConfig.Instance;
        PlayerWords.Show(ClanNameLabel, clan.name);
        PlayerWords.Show(ClanDescriptionLabel, clan.description);
        ClanPowerLabel.Text = SocialTexts.Power(clan.GetTotalMembersPower());
        ClanAffinityLabel.Text = ClanCrest.Affinity(clan.affinityIndex);
        // Without a config the limit reads 0, so twelve members show as 12/0.
        ClanMembersLabel.Text = string.Format(CultureInfo.InvariantCulture, MembersFormat, clan.members.Count, config?.MaxClanMembers ?? 0);
        ClanTierText.Text = clan.tier.ToString(CultureInfo.InvariantCulture);

        var warExpired = Clans.IsWarExpiredOrNull();
        var warReward = Clans.CanCollectClanWarReward();
        // One of the three war containers is shown. A waiting reward wins over everything; without
        // one, an expired or missing war shows NoWarContainer and a running one
        // ActiveWarContainer.
        NoWarContainer.SetActive(warExpired && !warReward);
        ActiveWarContainer.SetActive(!warExpired && !warReward);
        RewardsWarContainer.SetActive(warReward);

        var siegeExpired = Clans.IsSiegeExpiredOrNull();
        var siegeReward = Clans.CanCollectClanSiegeReward();
        var noSiege = siegeExpired && !siegeReward;
        // Without a config the required size is 0, so the siege is never shown as locked for lack
        // of members.
        var siegeSize = config?.MinClanMembersForSiege ?? 0;
        // Follows the war's rule but splits the idle case by clan size. If 10 members were
        // required, 9 would show the locked container and 10 the ordinary one. A running siege or
        // a waiting reward is shown whatever the size.
        NoSiegeContainer.SetActive(noSiege && clan.members.Count >= siegeSize);
        LockedSiegeContainer.SetActive(noSiege && clan.members.Count < siegeSize);
        ActiveSiegeContainer.SetActive(!siegeExpired && !siegeReward);
        RewardsSiegeContainer.SetActive(siegeReward);
        // Two attempts or more: one left is no news.
        SiegeAttemptsNotification.SetActive(CloudClanController.SiegeAttempts > 1);
        SiegeLockLabel.Text = Texts.Get(SiegeLockKey, siegeSize);

        FillIcon(clan.iconIndex, clan.backgroundIndex);
        FillPlayers();
    }

    /// <summary>
    /// The null check comes first, so a contract in hand raises no mark for a player without a
    /// clan.
    /// </summary>
    public override bool IsNotificationActive() =>
        Clans.PlayerClan is not null && (Clans.CanCollectClanWarReward() || CanContributeCastle());

    /// <summary>A contract in hand and a building below its last level; a castle not yet loaded counts as maxed.</summary>
    public bool CanContributeCastle() =>
        InventoryController.Instance.HasAmount(GameConfig.CONTRACT_ITEM_ID, 1) && !Clans.PlayerClanCastle.AreBuildingMaxed();

    public void RefreshCastleNotif()
    {
        // Checks just that the tab is alive, not that it is open, so castle events keep the label
        // and mark current on a closed tab too.
        if (!IsAlive)
            return;
        // The level is stored from zero and shown from one: a stored 0 reads as level 1.
        ClanCastleLevelLabel.Text = Texts.Get(LevelCounterKey, Clans.PlayerClanCastle.Level + 1);
        ClanCastleNotification.SetActive(CanContributeCastle());
    }

    public void FillIcon(int iconIndex, int backgroundIndex)
    {
        // Several images show the same crest, so icon and background are set on all of them from
        // one pair of indices.
        foreach (var image in ClanIcons)
            image.Picture = ClanLook.Icon(iconIndex);
        foreach (var image in ClanBackgroundIcons)
            image.Picture = ClanLook.Background(backgroundIndex);
    }

    public void CreateClan() => ClanCreatePanel.Instance?.Display();

    public void OpenInfo()
    {
        // Needs both a clan and an existing panel; if either is missing the tap does nothing.
        if (Clans.PlayerClan is { } clan && ClanInfoPanel.Instance is { } info)
            info.Display(clan, SocialLayers.IndexOf(info) + 1);
    }

    public void OpenCastle()
    {
        if (Clans.PlayerClan is { } clan)
            Screens.OpenCastle?.Invoke(clan, Clans.PlayerClanCastle);
    }

    public void OpenClanWar()
    {
        // Serves both the war and the reward button. Testing for the reward as well lets the
        // screen open when the war itself is no longer held but its reward still waits.
        if (Clans.PlayerClan is not null && (Clans.PlayerClanWar is not null || Clans.CanCollectClanWarReward()))
            Screens.OpenWar?.Invoke();
    }

    public void OpenSiege()
    {
        // The same rule as for the war: a siege that is held or a reward to collect is enough to
        // open the screen.
        if (Clans.PlayerClan is not null && (Clans.PlayerClanSiege is not null || Clans.CanCollectClanSiegeReward()))
            Screens.OpenSiege?.Invoke();
    }

    private void UnsubscribeWallet()
    {
        // Open, Close and Uninit all call this, in any order. Without an inventory there is
        // nothing to detach from, and removing handlers that are not attached changes nothing.
        if (InventoryController.Instance is not { } wallet)
            return;
        wallet.onItemAdded -= OnResourceChange;
        wallet.onItemRemoved -= OnResourceChange;
    }
}
