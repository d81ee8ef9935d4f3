using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.War;

/// <summary>
/// The clan war screen. While a war runs: the time left, both clans' points, the player's multiplier, and the tabs
/// of activities and contributions. Once it ended and its reward waits: the result, the winner, both MVPs and the
/// claim. It hides its container, not its object, so it keeps hearing the back end while closed.
/// </summary>
public sealed partial class ClanWarPanel : GamePanelController<ClanWarPanel>
{
    public const float TooltipSeconds = 0.4f;

    public required WarActiveView Active { get; init; }
    public required WarCompleteView Complete { get; init; }
    public required SceneObject ActivitiesParent { get; init; }
    public required Func<SceneObject> ActivityCardPrefab { get; init; }
    public required SceneObject ActivitiesContainer { get; init; }
    public required Button ActivitiesButton { get; init; }
    public required SceneObject ActivitiesActiveContainer { get; init; }
    public required SceneObject ActivitiesInactiveContainer { get; init; }
    public required SceneObject ContributionsParent { get; init; }
    public required Func<SceneObject> ContributionCardPrefab { get; init; }
    public required SceneObject ContributionsContainer { get; init; }
    public required Button ContributionsButton { get; init; }
    public required SceneObject ContributionsActiveContainer { get; init; }
    public required SceneObject ContributionsInactiveContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Button RewardsButton { get; init; }

    private ClanWar? war;
    private Clan? clan;

    // The second the time label was last written for: it is written again only when it changes.
    private long drawnSecond = long.MinValue;

    /// <summary>The view shown last: true for the running war, false for the result.</summary>
    public bool ShowsActive => Active.ActiveContainer.ActiveSelf;

    /// <summary>The result view's last refresh, for callers and tests that wait for the enemy clan.</summary>
    public Task? CompleteRefresh { get; private set; }

    protected override void InitPanel()
    {
        Active.PlayerClanInfoButton.Clicked += OnPlayerClanInfo;
        Active.EnemyClanInfoButton.Clicked += OnEnemyClanInfo;
        Active.MultiplierInfoButton.Clicked += OnMultiplierInfo;
        ActivitiesButton.Clicked += OnActivities;
        ContributionsButton.Clicked += OnContributions;
        CloseButton.Clicked += Close;
        RewardsButton.Clicked += OnOpenRewards;
        Complete.CompleteClaimRewardsButton.Clicked += OnCompleteClaimRewards;
        foreach (var activity in ClanConfig.Instance?.ClanWarActivities ?? [])
        {
            var card = ActivityCardPrefab();
            ActivitiesParent.Add(card);
            card.GetComponent<ClanWarActivityCard>()!.Setup(activity);
        }
        var clans = CloudClanController.Instance;
        clans.OnClanWarRefreshed += RefreshFull;
        clans.OnClanRefreshed += RefreshFull;
        ClanScreenHooks.Of(App).OpenWar = Display;
    }

    protected override void DisplayInternal()
    {
        ReadState();
        RefetchClanWarIfEnded();
        ForceRefresh();
        ClanWarInfoPanel.Instance?.DisplayFirstTime();
        ActivateTab(true);
    }

    protected override void CloseInternal() => Active.MultiplierTooltip.SetActive(false);

    private void ReadState()
    {
        drawnSecond = long.MinValue;
        var clans = CloudClanController.Instance;
        clan = clans.PlayerClan;
        war = clans.PlayerClanWar;
    }

    public void RefetchClanWarIfEnded()
    {
        if (!CloudClanController.Instance.IsClanWarActive())
            CloudClanController.Instance.FetchPlayerClan();
    }

    public void ForceRefresh()
    {
        if (CloudClanController.Instance.CanCollectClanWarReward() && clan is not null)
            CompleteRefresh = RefreshComplete();
        else if (war is not null && clan is not null)
            RefreshActive();
        else
            CloseSoon();
    }

    /// <summary>A back-end refresh: the clan and war are read again, since a new result lives on the new clan.</summary>
    public void RefreshFull()
    {
        if (!IsOpen() && !IsOpening)
            return;
        ReadState();
        ForceRefresh();
    }

    protected override void OnFrame()
    {
        if (!IsOpen())
            return;
        // Only the running war closes by time: the result stays until its reward is claimed.
        if (war is not null && ShowsActive)
        {
            var remaining = war.endTimestamp - NtpTimeManager.Instance.GetTrustedUnixNow();
            var texts = DataLoader.Instance;
            if (remaining < 0)
            {
                Active.RemainingTimeLabel.Text = texts.GetLocalized("UI.Label.ClanWarEnded");
                Close();
                return;
            }
            if (remaining != drawnSecond)
            {
                drawnSecond = remaining;
                Active.RemainingTimeLabel.Text = texts.GetLocalized("UI.Label.EndsIn", ConversionUtils.ToDynamicTimer((int)Math.Min(remaining, int.MaxValue)));
            }
        }
    }

    public void OnMultiplierInfo()
    {
        if (ClanConfig.Instance is not { } config)
            return;
        Active.MultiplierPerArenaLabel.Text = WarRules.Multiplier(config.GetArenaMultiplier());
        Active.MultiplierPerPrestigeLabel.Text = WarRules.Multiplier(config.GetPrestigeMultiplier());
        var tooltip = Active.MultiplierTooltip;
        tooltip.SetActive(true);
        tooltip.Transform.LocalScale = System.Numerics.Vector3.Zero;
        App.Tweens.Scale(tooltip.Transform, 1f, TooltipSeconds).SetEase(Ease.OutBack);
    }

    public void OnActivities() => ActivateTab(true);

    public void OnContributions() => ActivateTab(false);

    public void ActivateTab(bool isActivities)
    {
        ActivitiesContainer.SetActive(isActivities);
        ActivitiesActiveContainer.SetActive(isActivities);
        ContributionsContainer.SetActive(!isActivities);
        ActivitiesInactiveContainer.SetActive(!isActivities);
        ContributionsActiveContainer.SetActive(!isActivities);
        ContributionsInactiveContainer.SetActive(isActivities);
    }

    public void OnOpenRewards() => ClanWarRewardsPanel.Instance?.Display();

    public void OnPlayerClanInfo()
    {
        if (war is not null && clan is not null)
            ClanScreenLinks.OpenClanInfo(this, clan);
    }

    public void OnEnemyClanInfo()
    {
        if (war is not null && EnemyClan() is { } enemy)
            ClanScreenLinks.OpenClanInfo(this, enemy);
    }

    private Clan? EnemyClan() => war is null ? null : war.clan1Id == clan?.id ? war.Clan2 : war.Clan1;

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        Unsubscribe();
    }

    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        var clans = CloudClanController.Instance;
        clans.OnClanWarRefreshed -= RefreshFull;
        clans.OnClanRefreshed -= RefreshFull;
    }
}
