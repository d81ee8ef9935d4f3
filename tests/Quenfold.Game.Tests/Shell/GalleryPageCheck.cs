using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Gallery;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell;

/// <summary>Opens one gallery page on a game in progress, takes its picture, and fails on any error it logged.</summary>
public static class GalleryPageCheck
{
    public static void Draws(GalleryPage page, string pictureName)
    {
        using var game = new ShellFixture();
        game.Database.SetData(NavBarKeys.CombatSection, 40, true);
        game.Start(new StartOptions(page.Scene));
        Assert.True(game.RunUntilScene(page.Scene));
        game.Run(60);
        page.Open(game.App);
        game.Host.RunUntil(game.App, () => false, page.Seconds);
        ScreenPictures.Take(game, pictureName);
        // Pictures still to come from the art are the content check's to report; anything else is a fault here.
        Assert.DoesNotContain(game.Log(LogLevel.Error), m => !m.Contains("is missing from", StringComparison.Ordinal));
    }
}
