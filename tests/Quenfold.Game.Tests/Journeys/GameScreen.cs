using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// Brings a game to its game screen, tapping through the story on a first start, answers the walk there, and opens
/// its panels by their buttons.
/// </summary>
internal static class GameScreen
{
    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    public static void Reach(HeadlessGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name is SceneFlow.GameScene or SceneFlow.IntroScene, "A scene after the boot", 60);
        for (var taps = 0; game.App.Scenes.Active?.Name == SceneFlow.IntroScene && taps < 20; taps++)
        {
            game.RunSeconds(1);
            game.TapAt(Middle);
        }
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game screen", 60);
    }

    /// <summary>
    /// Taps on a story line that is showing, as a player taps it away; false when none is. A line can come up over
    /// whatever is on the screen once it is clear, such as the one after the first drop.
    /// </summary>
    public static bool ReadStory(HeadlessGame game)
    {
        if (DialogPanelController.Instance?.IsActive() != true)
            return false;
        game.TapAt(Middle);
        return true;
    }

    /// <summary>Waits for the condition, reading on through any story line that comes up meanwhile.</summary>
    public static void WaitReading(HeadlessGame game, Func<bool> condition, string what, double seconds) =>
        game.WaitUntil(() => !ReadStory(game) && condition(), what, seconds);

    /// <summary>The walk is answered (drops, chests, story lines) until the condition holds, then waited for as usual.</summary>
    public static void AnswerWalkUntil(HeadlessGame game, Func<bool> condition, string what, double seconds)
    {
        for (var looks = 0; looks < seconds * 2 && !condition(); looks++)
            AnswerWalk(game);
        game.WaitUntil(condition, what, seconds);
    }

    /// <summary>
    /// Taps the button until its panel is open or listed as opening, answering the walk until the button can be
    /// pressed. A drop's card that comes up under the finger takes the tap, as it would a player's: the drop is
    /// answered and the button tapped again.
    /// </summary>
    public static void TapToOpen(HeadlessGame game, Func<Component?> button, Func<IGamePanelController?> panel, string what, double seconds = 60)
    {
        for (var taps = 0; taps < 3 && !IsAsked(game, panel); taps++)
        {
            AnswerWalkUntil(game, () => game.App.Input.Enabled && button() is { } found && game.CanTap(found.Owner), what, seconds);
            game.Tap(button()!);
        }
    }

    /// <summary>The settings, opened by the game screen's button.</summary>
    public static SettingsPanel OpenSettings(HeadlessGame game)
    {
        Reach(game);
        TapToOpen(game, () => game.Shown<SettingsPanel>()?.SettingsHUDButton, () => game.Shown<SettingsPanel>(), "The settings button");
        game.WaitUntil(() => game.Shown<SettingsPanel>()!.IsOpen(), "The settings panel opening");
        return game.Shown<SettingsPanel>()!;
    }

    private static bool IsAsked(HeadlessGame game, Func<IGamePanelController?> panel)
    {
        using var scope = game.App.Enter();
        return panel() is { } shown && (shown.IsOpen() || SceneCache.Instance.ActivePanels.Contains(shown));
    }

    /// <summary>
    /// One look at the walk: a story line is tapped on, a chest collected when asked, a better drop worn unless
    /// <paramref name="sellAll"/>, any other sold.
    /// </summary>
    public static void AnswerWalk(HeadlessGame game, bool collectChests = true, bool sellAll = false)
    {
        // The screens are looked up in the running game, also after a restart gave it a new application.
        using var scope = game.App.Enter();
        game.RunSeconds(0.5);
        if (ReadStory(game))
            return;
        if (ChestOpeningScreen.Instance is { } chest && chest.IsOpen())
        {
            if (collectChests && chest.CloseButton.Owner.ActiveSelf && game.CanTap(chest.CloseButton.Owner))
                game.Tap(chest.CloseButton);
        }
        else if (GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop)
        {
            var button = !choice.IsSellLegal() || !sellAll && choice.IsDroppedGearBetter() ? choice.EquipButton : choice.SellButton;
            if (game.CanTap(button.Owner))
                game.Tap(button);
            // The first drop is taught by swiping: its card is dragged onto the hero.
            else if (!choice.DroppedCard.IsResolving && game.CanTap(choice.DroppedCard.Owner))
                game.Drag(choice.DroppedCard.Owner, new Vector2(button == choice.EquipButton ? 600 : -600, 0));
        }
    }
}
