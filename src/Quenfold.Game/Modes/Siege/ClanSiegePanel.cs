/*
 * Drives the siege screen from the shared clan controller. Opening the panel, or a siege refresh
 * from the back end while it is open, leads to Refresh, which draws either the waiting reward or
 * the running siege. Between refreshes OnFrame keeps the countdown and the attempt hint current,
 * and closes the panel when the time runs out. A flag held in the application's services carries
 * the wish to reopen across a scene load, and OnStart uses it up.
 */
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// The siege screen. While a siege runs: both clans, the stage and points, attempts and time left, the defenders
/// to fight and the whole defending roster. Once it ended and its reward waits: the stage reached and the reward.
/// It hides its container, not its object, so it keeps hearing the back end while closed.
/// </summary>
public sealed partial class ClanSiegePanel : GamePanelController<ClanSiegePanel>
{
    public const int FightAbove = 2;
    public const int FightBelow = 3;
    public const string Disbanded = "<color=yellow>DISBANDED</color>";

    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject FinishedContainer { get; init; }
    public required Image PlayerClanIcon { get; init; }
    public required Image PlayerClanBackground { get; init; }
    public required Label PlayerClanNameLabel { get; init; }
    public required Label AnimationPlayerClanNameLabel { get; init; }
    public required Button PlayerClanButton { get; init; }
    public required Image EnemyClanIcon { get; init; }
    public required Image EnemyClanBackground { get; init; }
    public required Label EnemyClanNameLabel { get; init; }
    public required Button EnemyClanButton { get; init; }
    public required Label TimerLabel { get; init; }
    public required Label ProgressLabel { get; init; }
    public required Theme.ProgressBar ProgressBar { get; init; }
    public required Theme.ProgressBar AnimationBar { get; init; }
    public required Label AttemptsLabel { get; init; }
    public required Label AttemptDescriptionLabel { get; init; }
    public required Label CurrentStageLabel { get; init; }
    public required Label CurrentStageRewardsLabel { get; init; }
    public required Label SlainCountLabel { get; init; }
    public required SceneObject FightParent { get; init; }
    public required SceneObject SlainParent { get; init; }
    public required Func<SceneObject> OpponentCardTemplate { get; init; }
    public required Button RewardButton { get; init; }
    public required Label FinishedStageReachedLabel { get; init; }
    public required Label FinishedCurrentStageLabel { get; init; }
    public required Label FinishedEnemyClanName { get; init; }
    public required Image FinishedEnemyClanIcon { get; init; }
    public required Image FinishedEnemyClanBackground { get; init; }
    public required Theme.ProgressBar FinishedProgressBar { get; init; }
    public required SceneObject RewardParent { get; init; }
    public required Button CollectButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>
    /// OnFrame picks the hint by this: below 1 it counts down to new attempts, otherwise it asks
    /// for an opponent.
    /// </summary>
    private int displayedSiegeAttempts;

    // The second the time labels were last written for: they are written again only when it changes.
    private long drawnSecond = long.MinValue;

    /// <summary>Set before the game scene loads again after a siege fight: the panel then opens itself. It outlives scenes.</summary>
    public static bool ForceDisplay
    {
        get => Return.Of(Application.Current).Force;
        set => Return.Of(Application.Current).Force = value;
    }

    /// <summary>
    /// Searched anew at each read, so it follows the cards now under the parent; a loop should hold
    /// the result in a local.
    /// </summary>
    public IReadOnlyList<ClanSiegeOpponentCard> FightCards => FightParent.GetComponentsInChildren<ClanSiegeOpponentCard>();

    public IReadOnlyList<ClanSiegeOpponentCard> RosterCards => SlainParent.GetComponentsInChildren<ClanSiegeOpponentCard>();

    protected override void InitPanel()
    {
        PlayerClanButton.Clicked += PlayerClanInfo;
        EnemyClanButton.Clicked += EnemyClanInfo;
        RewardButton.Clicked += OpenReward;
        CollectButton.Clicked += CollectReward;
        CloseButton.Clicked += Close;
        CloudClanController.Instance.OnClanSiegeRefreshed += RefreshCallback;
        ClanScreenHooks.Of(App).OpenSiege = Display;
    }

    protected override void OnStart()
    {
        if (!ForceDisplay)
            return;
        // Cleared before the panel opens, so one request opens it once and a later scene load
        // leaves it closed.
        ForceDisplay = false;
        Display();
    }

    protected override void DisplayInternal() => Refresh();

    public void Refresh()
    {
        // Forces the next frame to write the time labels even within the same second. If the
        // attempts fall from 1 to 0 at second 3600, the hint would otherwise stay wrong until
        // 3599.
        drawnSecond = long.MinValue;
        if (CloudClanController.Instance.CanCollectClanSiegeReward())
            RefreshFinished();
        else
            RefreshActive();
    }

    public void RefreshCallback()
    {
        // A closed panel can skip the event, because DisplayInternal refreshes when it opens.
        // IsOpening counts too, so data arriving during the opening is still drawn.
        if (IsOpen() || IsOpening)
            Refresh();
    }

    protected override void OnFrame()
    {
        if (!IsOpen() || !ActiveContainer.ActiveSelf || CloudClanController.Instance.PlayerClanSiege is not { } siege)
            return;
        var seconds = siege.GetRemainingTime();
        // With less than a second left the panel closes and leaves the labels as they were.
        if (seconds < 1)
        {
            Close();
            return;
        }
        if (seconds == drawnSecond)
            return;
        drawnSecond = seconds;
        var texts = DataLoader.Instance;
        TimerLabel.Text = texts.GetLocalized("UI.Label.EndsIn", ConversionUtils.ToDynamicTimer(Math.Max(0, seconds)));
        // The hint shares the siege timer's once-a-second gate, though it counts a different time.
        // The clamp comes before the cast, so a negative time reads as 0 and one beyond
        // int.MaxValue stops there instead of wrapping.
        AttemptDescriptionLabel.Text = displayedSiegeAttempts < 1
            ? texts.GetLocalized("UI.Label.SiegeRefresh", ConversionUtils.ToDynamicTimer((int)Math.Clamp(CloudClanController.Instance.GetRemainingTimeUntilSiegeAttemptReset(), 0, int.MaxValue)))
            : texts.GetLocalized("UI.Label.ChooseOpponentInfo");
    }

    public void OpenReward() => ClanSiegeRewardPanel.Instance?.Display();

    public void PlayerClanInfo()
    {
        if (CloudClanController.Instance.PlayerClan is { } clan)
            ClanScreenLinks.OpenClanInfo(this, clan);
    }

    public void EnemyClanInfo()
    {
        if (CloudClanController.Instance.PlayerClanSiege?.DefenderClan is { } defender)
            ClanScreenLinks.OpenClanInfo(this, defender);
    }

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        CloudClanController.Instance.OnClanSiegeRefreshed -= RefreshCallback;
    }

    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        // OnPanelDestroyed removes the same handler. Removing one that is already gone does
        // nothing, so the two can run in either order; a handler left behind would keep this panel
        // referenced and called by the event.
        CloudClanController.Instance.OnClanSiegeRefreshed -= RefreshCallback;
    }

    /// <summary>
    /// Holds the reopen flag in the application's services and not in a static field, so the flag
    /// belongs to the running application.
    /// </summary>
    private sealed class Return
    {
        public bool Force;

        public static Return Of(Application app) => app.Services.Get(static () => new Return());
    }
}
