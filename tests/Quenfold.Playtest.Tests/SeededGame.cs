using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Playtest.Tests;

/// <summary>A new player on a seeded data folder, signed in and far enough along the walk for clans, sieges and wars.</summary>
internal static class SeededGame
{
    /// <summary>Starts the game, waits for the sign-in, moves the player far along and reloads the game screen.</summary>
    public static HeadlessGame StartFarAlong(string folder)
    {
        var game = new HeadlessGame(folder, scene: SceneFlow.GameScene);
        try
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && game.OnMainThread(() => SocialController.Current?.IsSignedIn() == true), "Signed in", 90);
            game.OnMainThread(() =>
            {
                Database.Instance.SetData(CampaignKeys.FurthestPositionReached, 100_000, true);
                Database.Instance.SetData(CampaignKeys.HighestSectionReached, 80, true);
                game.App.Scenes.Load(SceneFlow.GameScene);
            });
            game.Run(3);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
