using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.HeroesUi.DiceOnboarding;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Videos;
using Quenfold.Publisher.Ads;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// How the bot answers what waits for the player, as one who buys nothing and watches no video: a drop is equipped
/// when it is better (or cannot be sold) and sold otherwise, gear offered for money is passed by, a story line goes
/// on at a tap, a story's card is turned and the one collected, a panel with its own close button is closed, a swipe
/// card is swiped (right, to accept, every other time; one whose right side costs money or a video only left, away),
/// an ad that shows anyway is closed once it lets, and any other panel that stays open is left by the bar's home
/// button, else its way out, or by its first button when it has none; a boss soul goes to the first faction, and after
/// a prestige to the second once the first one's bosses are beaten; the arena and the prestige are
/// <see cref="ArenaVisits"/>'s, the free screens <see cref="FreeScreens"/>'.
/// </summary>
public sealed class PanelAnswers(HeadlessGame game, PlayerHabits habits)
{
    /// <summary>Real seconds a panel is left alone first, as panels that close by themselves do so by then.</summary>
    private const double PatienceSeconds = 3;

    /// <summary>Words in the names of the buttons that leave a panel, in the order they are preferred.</summary>
    private static readonly string[] WaysOut = ["Close", "Continue", "Collect", "Claim", "Ok", "Skip", "Back", "Exit"];

    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);
    private static readonly Vector2 SwipeRight = new(600, 0);

    /// <summary>Game seconds a drop may refuse every answer before it is left by its way out.</summary>
    private const double StuckAfter = 60;

    private IGamePanelController? waiting;
    private GearChoicePanel? stuckChoice;
    private readonly GearFocus focus = new(game);
    private double stuckSince;
    private double waitingSince;
    private int swipes;
    private object? watching;
    private double watchingSince;
    private int ads;
    private double patience;

    public ArenaVisits Arena { get; } = new(game, habits);

    public FreeScreens Screens { get; } = new(game, habits);

    public int Equipped { get; private set; }
    public int Sold { get; private set; }

    /// <summary>Answers the one thing on top that waits, if any; false when nothing waits.</summary>
    public bool AnswerTop()
    {
        if (game.Shown<NuboAdView>() is { Root.ActiveSelf: true } ad)
            WatchAd(ad);
        else if (FakeAdClose() is { } fakeClose)
            game.Tap(fakeClose);
        else if (ConfirmationPanel.Instance is { IsOpen: true } notice && game.CanTap(notice.ConfirmationButton.Owner))
            game.Tap(notice.ConfirmationButton);
        else if (Screens.ConfirmQuit())
            return true;
        else if (DiceUpgradeOnboarding.IsBlocking)
            FollowFinger();
        else if (GearChoicePanel.Instance is { } choice && choice.IsOpen() && !IsCovered(choice) && !UnderStory(choice))
        {
            if (AnswerDrop(choice))
                stuckChoice = null;
            else if (StuckOn(choice))
                Answer(choice);
        }
        else if (DialogPanelController.Instance is { } dialog && dialog.IsActive())
            game.TapAt(Middle);
        else if (SceneCache.Instance.ActivePanels is [.., var below, ArenaPanel arena] && below.IsOpen() && !Arena.CanLeave(arena))
            Answer(below);
        else if (SceneCache.Instance.ActivePanels is [.., var top] && top.IsOpen())
            Answer(top);
        else
            return false;
        return true;
    }

    /// <summary>A video is watched to its end and closed; every fifth one is closed early, as an impatient player does.</summary>
    private void WatchAd(NuboAdView ad)
    {
        var now = game.App.Time.RealTime;
        if (!ReferenceEquals(ad.Showing, watching))
        {
            (watching, watchingSince) = (ad.Showing, now);
            patience = ++ads % 5 == 0 ? 1 : HouseAdTimings.VideoRewardsAfter + 0.5;
            return;
        }
        if (now - watchingSince >= patience && ad.Close.IsInteractable && game.CanTap(ad.Close.Owner))
            game.Tap(ad.Close);
    }

    /// <summary>
    /// The debug network's stand-in ad holds the game's clock until it is closed: its close is tapped (a video's with
    /// its reward), once it can be.
    /// </summary>
    private Button? FakeAdClose()
    {
        if (game.App.Scenes.FindFirst<FakeMediationBehaviour>() is not { IsShowing: true } fake)
            return null;
        var view = fake.interstitialAd.Root.ActiveSelf ? fake.interstitialAd : fake.rewardedAd;
        return view.Close is { IsInteractable: true } close && game.CanTap(close.Owner) ? close : null;
    }

    /// <summary>The die's first upgrade, as its finger shows: the die, the upgrade, the way out.</summary>
    private void FollowFinger()
    {
        var target = DiceUpgradeOnboarding.Instance!.Step switch
        {
            DiceOnboardingStep.PointAtDice => LootProgressionIcon.Visible?.Owner,
            DiceOnboardingStep.PointAtUpgrade => LootProgressionPanel.Instance?.UpgradeButton.Owner,
            DiceOnboardingStep.PointAtClose => LootProgressionPanel.Instance?.CloseButton.Owner,
            _ => null,
        };
        if (target is not null && game.CanTap(target))
            game.Tap(target);
    }

    /// <summary>Equips or sells the drop; false while the choice cannot take an answer.</summary>
    private bool AnswerDrop(GearChoicePanel choice)
    {
        if (!choice.IsOpeningAnimationDone || choice.HasTakenDrop || !choice.DroppedCard.Draggable)
            return false;
        if (focus.Choose(choice))
            return true;
        // A piece offered for money is passed by, as the bot spends none.
        var paid = choice.IsPaidGearOffer;
        var equip = !paid && (!choice.IsSellLegal() || choice.IsDroppedGearBetter());
        var button = equip ? choice.EquipButton : choice.SellButton;
        if (!game.CanTap(button.Owner))
            return false;
        game.Tap(button);
        if (paid)
            return true;
        if (equip)
            Equipped++;
        else
            Sold++;
        return true;
    }

    /// <summary>Another panel opened over the drop, such as an offer of the path: that one is answered first.</summary>
    private static bool IsCovered(GearChoicePanel choice) =>
        SceneCache.Instance.ActivePanels.LastOrDefault(p => p.IsOpen()) is { } top && !ReferenceEquals(top, choice);

    /// <summary>A story line that opened over the drop is read on first, as the player taps it away.</summary>
    private bool UnderStory(GearChoicePanel choice) =>
        DialogPanelController.Instance is { } dialog && dialog.IsActive() && !game.CanTap(choice.EquipButton.Owner);

    /// <summary>A choice that has taken no answer for a while is left as any other panel is.</summary>
    private bool StuckOn(GearChoicePanel choice)
    {
        var now = game.App.Time.GameTime;
        if (!ReferenceEquals(choice, stuckChoice))
            (stuckChoice, stuckSince) = (choice, now);
        return now - stuckSince >= StuckAfter;
    }

    private void Answer(IGamePanelController panel)
    {
        // The last panel listed is not always the one in front: a free screen with none of its buttons in reach lies
        // behind another panel, such as a card of the path, and that one is answered instead.
        if (FreeScreens.Knows(panel) && panel is Component { Owner: var shown } && WayOut(shown) is null)
        {
            AnswerBeneath(panel);
            return;
        }
        // The free screens are known to the bot: it acts on them once their buttons can be reached.
        if (Screens.Answer(panel))
            return;
        var now = game.App.Time.RealTime;
        if (!ReferenceEquals(panel, waiting))
        {
            (waiting, waitingSince) = (panel, now);
            return;
        }
        if (now - waitingSince < PatienceSeconds || panel is not Component { Owner: var owner })
            return;
        waitingSince = now;
        if (panel is StoryChoicePanel story)
            AnswerStory(story);
        else if (panel is ArenaPanel ladder)
            Arena.Answer(ladder);
        else if (panel is PrestigePanelController prestige)
            Arena.Answer(prestige);
        else if (panel is PrestigeOverlayController overlay)
            Arena.Answer(overlay);
        else if (ScreenWays.OwnClose(game, panel) is { } close)
            game.Tap(close);
        else if (Swipe(owner) is { } card)
            game.Drag(card.Owner, Swiped(panel));
        else if (!ScreenWays.GoHome(game) && WayOut(owner) is { } way)
            game.Tap(way);
        else
            AnswerBeneath(panel);
    }

    /// <summary>
    /// The top panel shows nothing to tap, as when it opened under an offer that stays in front: the first panel
    /// beneath it with a close, a card or a story's cards of its own is answered instead.
    /// </summary>
    private void AnswerBeneath(IGamePanelController top)
    {
        foreach (var panel in SceneCache.Instance.ActivePanels.Reverse().Where(p => !ReferenceEquals(p, top) && p.IsOpen()))
        {
            if (panel is StoryChoicePanel story)
            {
                AnswerStory(story);
                return;
            }
            if (ScreenWays.OwnClose(game, panel) is { } close)
            {
                game.Tap(close);
                return;
            }
            if (panel is Component { Owner: var owner } && Swipe(owner) is { } card)
            {
                game.Drag(card.Owner, Swiped(panel));
                return;
            }
        }
    }

    /// <summary>
    /// Right every other time; left for a card declined to the left. A boss soul goes left, to the first faction, whose
    /// last boss is fought again for its gear once beaten; after a prestige, once the boss screen marks the first
    /// faction's bosses beaten again and the second's not, it goes right, to the second.
    /// </summary>
    private Vector2 Swiped(IGamePanelController panel) =>
        panel is SoulChoicePanel ? (FeedsSecondFaction() ? SwipeRight : -SwipeRight)
        : !DeclinedToTheLeft(panel) && swipes++ % 2 == 0 ? SwipeRight : -SwipeRight;

    /// <summary>
    /// Before a prestige the second faction's bosses make long fights with no timer, and a lost one pays nothing, so
    /// the first round keeps to the first faction.
    /// </summary>
    private static bool FeedsSecondFaction() =>
        PrestigeController.Instance.Level > 0
        && SagaController.Instance is { } saga && saga.IsFaction1BossComplete() && !saga.IsFaction2BossComplete();

    /// <summary>A card whose right side costs money or a video: a free player swipes it away, to the left.</summary>
    private static bool DeclinedToTheLeft(IGamePanelController panel)
    {
        if (panel is IAPGearSetPanel)
            return true;
        for (var type = panel.GetType(); type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(RVChoiceCard<>))
                return true;
        return false;
    }

    /// <summary>The first card is turned; then the one is collected, as taking all three costs a video.</summary>
    private void AnswerStory(StoryChoicePanel story)
    {
        if (story.Selected < 0)
        {
            game.Tap(story.Components[0].Button);
            return;
        }
        if (game.CanTap(story.CollectButton.Owner))
            game.Tap(story.CollectButton);
    }

    private SwipeComponent? Swipe(SceneObject owner) =>
        owner.Descendants().Select(o => o.GetComponent<SwipeComponent>()).FirstOrDefault(s => s is { IsActiveAndEnabled: true, draggable: true } && game.CanTap(s.Owner));

    /// <summary>A button named as a way out, else the panel's first button.</summary>
    private SceneObject? WayOut(SceneObject owner)
    {
        var buttons = owner.Descendants().Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { IsActiveAndEnabled: true } && game.CanTap(o)).ToList();
        return WaysOut.Select(word => buttons.FirstOrDefault(b => b.Name.Contains(word, StringComparison.OrdinalIgnoreCase))).FirstOrDefault(b => b is not null)
            ?? buttons.FirstOrDefault();
    }
}
