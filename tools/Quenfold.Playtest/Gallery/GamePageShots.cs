using Quenfold.Game.HeroesUi;
using Quenfold.Game.Shell.Gallery;
using Quenfold.Game.Shell.NavBar;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// The pages that the game's own features list (the shell's and the hero screens'), pictured like every other
/// shot: each opens on a game well into the campaign, in its scene, and settles for its own time.
/// </summary>
public static class GamePageShots
{
    /// <summary>Far enough into the campaign that the bar, the tavern and its tabs are open.</summary>
    public const int Section = 40;

    public static IEnumerable<GalleryShot> All(IReadOnlyCollection<string> takenFiles) =>
        ShellGallery.Pages.Concat(HeroesGallery.Pages).Select(Shot).Where(shot => !takenFiles.Contains(shot.FileName));

    private static GalleryShot Shot(GalleryPage page)
    {
        var split = page.Name.IndexOf('_', StringComparison.Ordinal);
        var screen = split < 0 ? page.Name : page.Name[..split];
        var state = split < 0 ? null : page.Name[(split + 1)..];
        return new GalleryShot(screen, state, game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == page.Scene, page.Scene, 60);
            game.OnMainThread(() => Quenfold.Game.Shell.Saving.Database.Instance.SetData(NavBarKeys.CombatSection, Section, true));
            game.RunSeconds(1);
            game.OnMainThread(() => page.Open(game.App));
            game.RunSeconds(page.Seconds);
        })
        { Scene = page.Scene };
    }
}
