using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Panel;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// The free screens a player looks in on between fights, each opened by what the screen shows: the die from its icon
/// when an upgrade is paid for or it can be switched on, the shop for its daily reward, the saga's boss screen when a
/// fight is ready, and the ladder when there is mana to enter. On each screen the free thing is tapped, then the
/// screen is left.
/// </summary>
public sealed class FreeScreens(HeadlessGame game, PlayerHabits habits)
{
    /// <summary>Game seconds before the same screen is opened again, so a screen with nothing to do is no loop.</summary>
    public const double RestBetweenVisits = 240;

    /// <summary>Game seconds between two looks in the shop for the day's reward.</summary>
    public const double ShopEvery = 1800;

    private static readonly Vector2 ScrollUp = new(0, -500);

    private readonly Dictionary<string, double> nextVisit = [];
    private double climbSince;
    private bool quitting;

    public int DieUpgrades { get; private set; }
    public int DailyRewards { get; private set; }
    public int BossFights { get; private set; }
    public int LadderEntries { get; private set; }

    /// <summary>Opens the first screen that has something free to do; false when none has.</summary>
    public bool VisitWhenDue()
    {
        foreach (var (name, due, opener) in Visits())
        {
            if (game.App.Time.GameTime < nextVisit.GetValueOrDefault(name) || !due() || opener() is not { } target || !game.CanTap(target))
                continue;
            nextVisit[name] = game.App.Time.GameTime + name switch { "shop" => ShopEvery, "ladder" => Math.Max(RestBetweenVisits, habits.LadderEvery), _ => RestBetweenVisits };
            game.Tap(target);
            return true;
        }
        return false;
    }

    private IEnumerable<(string Name, Func<bool> Due, Func<SceneObject?> Opener)> Visits() =>
    [
        ("die", static () => LootProgressionController.IsAvailable && (LootProgressionController.IsUpgradeAffordable || !LootProgressionController.IsOn && LootProgressionController.HasCharge),
            static () => LootProgressionIcon.Visible?.TapTarget.Owner),
        ("saga", static () => SagaController.Instance.IsBossFightReady(), () => BarButton<NavBarButtonBoss>()),
        ("ladder", static () => ArenaVisits.IsBetweenFights() && RankModeController.Instance.CanEnter() || RankModeController.Instance.CanCollectRewards, () => BarButton<NavBarButtonRank>()),
        ("shop", static () => true, () => BarButton<NavBarButtonShop>()),
    ];

    private SceneObject? BarButton<T>() where T : NavBarButton =>
        game.Shown<T>() is { } button && button.IsUnlocked() ? button.Button.Owner : null;

    /// <summary>The screens that <see cref="Answer"/> acts on.</summary>
    public static bool Knows(IGamePanelController panel) =>
        panel is LootProgressionPanel or ShopPanel or BossPanel or RankPanelController or RankHeroChoicePanel;

    /// <summary>Answers one of these screens when it is on top; false for any other panel.</summary>
    public bool Answer(IGamePanelController panel)
    {
        switch (panel)
        {
            case LootProgressionPanel die:
                AnswerDie(die);
                return true;
            case ShopPanel shop:
                AnswerShop(shop);
                return true;
            case BossPanel boss:
                AnswerBoss(boss);
                return true;
            case RankPanelController ladder:
                AnswerLadder(ladder);
                return true;
            case RankHeroChoicePanel pick:
                Pick(pick);
                return true;
            default:
                return false;
        }
    }

    private void AnswerDie(LootProgressionPanel die)
    {
        if (LootProgressionController.IsUpgradeAffordable && TapIfShown(die.UpgradeButton))
            DieUpgrades++;
        else if (!LootProgressionController.IsOn && LootProgressionController.HasCharge && die.ActivateButtonRoot.ActiveInHierarchy && TapIfShown(die.ActivateButton))
            return;
        else
            TapIfShown(die.CloseButton);
    }

    /// <summary>The day's reward heads the shop's list: a list left scrolled down is scrolled up until its button shows.</summary>
    private void AnswerShop(ShopPanel shop)
    {
        if (shop.Daily.CanReward() && shop.Daily.CollectContainer.ActiveInHierarchy)
        {
            if (TapIfShown(shop.Daily.CollectButton))
            {
                DailyRewards++;
                return;
            }
            if (shop.LayoutContainer.Owner.GetComponentInParent<ScrollList>() is { } list && scrolls++ < MaxScrolls)
            {
                game.Drag(list.Owner, ScrollUp);
                return;
            }
        }
        scrolls = 0;
        ScreenWays.GoHome(game, shop);
    }

    private const int MaxScrolls = 12;
    private int scrolls;

    private void AnswerBoss(BossPanel boss)
    {
        if (boss.IsAnimating)
            return;
        if (TapIfShown(boss.UpperBossFightButton) || TapIfShown(boss.LowerBossFightButton))
            BossFights++;
        else
            TapIfShown(boss.CloseButton);
    }

    private void AnswerLadder(RankPanelController ladder)
    {
        if (ladder.IsEntering)
            return;
        // The rules are shown over the ladder on its first opening.
        if (RankInfoPanel.Instance is { } rules && rules.IsOpen())
        {
            TapIfShown(rules.CloseButton);
            return;
        }
        if (ladder.EventCompleteContainer.ActiveInHierarchy && TapIfShown(ladder.CollectReward))
            return;
        if (RankModeController.Instance.CanEnter() && TapIfShown(ladder.EnterMode))
        {
            LadderEntries++;
            climbSince = game.App.Time.GameTime;
            return;
        }
        ScreenWays.GoHome(game, ladder);
    }

    /// <summary>The question that quitting a climb asks, answered yes; false when no quit waits for it.</summary>
    public bool ConfirmQuit()
    {
        if (!quitting || YesNoPanel.Instance is not { IsOpen: true } question || !TapIfShown(question.YesButton))
            return false;
        quitting = false;
        return true;
    }

    /// <summary>
    /// A ladder match's pick takes the first hero offered, once its card has settled; a climb that has lasted what
    /// the habits allow is quit there instead (see <see cref="ConfirmQuit"/>).
    /// </summary>
    private void Pick(RankHeroChoicePanel pick)
    {
        if (habits.LadderClimbFor > 0 && game.App.Time.GameTime - climbSince >= habits.LadderClimbFor && game.App.Input.Enabled && TapIfShown(pick.QuitButton))
        {
            quitting = true;
            return;
        }
        if (game.App.Input.Enabled && pick.HeroCards.FirstOrDefault(c => c.Owner.ActiveInHierarchy && c.Transform.LocalScale.X > 0.99f && game.CanTap(c.Button.Owner)) is { } card)
            game.Tap(card.Button);
    }

    private bool TapIfShown(Button button)
    {
        if (!button.Owner.ActiveInHierarchy || !button.IsInteractable || !game.CanTap(button.Owner))
            return false;
        game.Tap(button);
        return true;
    }
}
