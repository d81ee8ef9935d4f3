/*
 * Boots the game into its game scene, then plays one dialog and watches the tap hint while the
 * page is typed and after a tap.
 */
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell.Story;

public sealed class DialogPanelTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_page_says_that_a_tap_goes_on_only_once_it_stands_whole()
    {
        game.Database.SetData(NavBarKeys.CombatSection, 40, true);
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run(60);
        var dialog = DialogPanelController.Instance!;
        // Whatever dialog the start may have opened is closed first, so the hint is known to be
        // hidden.
        dialog.CloseDialog(false);
        game.Run(30);
        Assert.False(dialog.TapHint.ActiveInHierarchy);

        dialog.PlayDialog("weapon");
        // Stops at the first visible characters, while the page is still being typed.
        game.Host.RunUntil(game.App, () => dialog.IsActive() && dialog.Description.VisibleCharacters > 0, 2);
        Assert.False(dialog.TapHint.ActiveSelf);
        game.Tap();
        game.Run();
        Assert.True(dialog.TapHint.ActiveInHierarchy);
    }
}
