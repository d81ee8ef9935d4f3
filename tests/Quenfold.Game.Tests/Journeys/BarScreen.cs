using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// Brings a game to a player one section in, whose bar has appeared, with heroes strong enough to win their
/// fights. The game restarts on the way, so the caller keeps the returned scope of the new run.
/// </summary>
internal static class BarScreen
{
    public static Engine.Application.Scope Reach(HeadlessGame game)
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        Database.Instance.SetData(CampaignKeys.Section, GameConfig.Instance.PvPRaidStartAtSecion, true);
        foreach (var hero in PlayerDeckController.Instance.AllHeroes)
            hero.Level = 80;
        game.Restart();
        var scope = game.App.Enter();
        game.WaitUntil(() => NavBarController.Instance is { IsShown: true }, "The game with its bar", 60);
        game.RunSeconds(3);
        Settle(game);
        return scope;
    }

    /// <summary>Taps through any story until the game takes input and nothing stands over it.</summary>
    public static void Settle(HeadlessGame game) =>
        GameScreen.WaitReading(game, () => game.App.Input.Enabled && !SceneCache.Instance.IsAnyPanelOpen, "The game at rest", 30);
}
