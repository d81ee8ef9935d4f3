using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Gallery;
using Quenfold.Game.HeroesUi;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Tests.Shell;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.HeroesUi;

/// <summary>Every page of the hero screens' gallery opens on a game in progress and draws without an error.</summary>
public sealed class HeroesGalleryTests
{
    public static TheoryData<string> PageNames => [.. HeroesGallery.Pages.Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(PageNames))]
    public void Each_page_draws(string name)
    {
        var page = HeroesGallery.Pages.Single(p => p.Name == name);
        using var game = new ShellFixture();
        game.Database.SetData(NavBarKeys.CombatSection, 40, true);
        game.Start(new StartOptions(page.Scene));
        Assert.True(game.RunUntilScene(page.Scene));
        game.Run(60);
        page.Open(game.App);
        game.Host.RunUntil(game.App, () => false, page.Seconds);
        ScreenPictures.Take(game, "gallery_heroes_" + name);
        // Pictures still to come from the art are the content check's to report; anything else is a fault here.
        Assert.DoesNotContain(game.Log(LogLevel.Error), m => !m.Contains("is missing from", StringComparison.Ordinal));
    }
}
