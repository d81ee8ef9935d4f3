/*
 * Renders screens of the running game in a headless host and takes pictures of them. Where a
 * result is checked, one pixel is compared with the same spot before the screen opened or with
 * another spot in the same picture; the remaining pictures only have to be taken without an error.
 * The runs before a picture give scenes and panels time to appear.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell;

/// <summary>Each screen draws something where it should: the card of a dialog, the sheet of a panel.</summary>
public sealed class ScreenPictureTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    private void InGame()
    {
        game.Database.SetData(NavBarKeys.CombatSection, 40, true);
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run(60);
    }

    [Fact]
    public void The_boot_splash_and_the_intro_draw()
    {
        game.Start();
        game.Run(70);
        ScreenPictures.Take(game, "boot_splash");
        Assert.True(game.RunUntilScene(SceneFlow.IntroScene));
        game.Run(60);
        ScreenPictures.Take(game, "intro_slide_1");
    }

    [Fact]
    public void Dialogs_and_the_settings_sheet_cover_the_middle_of_the_screen()
    {
        InGame();
        // The bare game scene is the baseline for this spot; both the dialog and the sheet have to
        // change its colour.
        var empty = FrameCapture.PixelAt(ScreenPictures.Take(game, "game_empty"), 270, 480);
        YesNoPanel.Instance!.Show("Are you sure?", "Your save file will be deleted and the progress reset!", null, null);
        var dialog = FrameCapture.PixelAt(ScreenPictures.Take(game, "dialog_yes_no"), 270, 480);
        Assert.NotEqual(empty, dialog);
        // Closed first, or the dialog could account for the changed pixel instead of the sheet.
        YesNoPanel.Instance.Close();
        SettingsPanel.Instance!.Display();
        game.Run(40);
        var sheet = FrameCapture.PixelAt(ScreenPictures.Take(game, "settings"), 270, 480);
        Assert.NotEqual(empty, sheet);
    }

    [Fact]
    public void The_bar_the_tavern_and_a_dialog_draw()
    {
        InGame();
        DialogPanelController.Instance!.CloseDialog(false);
        game.Run(30);
        var bar = ScreenPictures.Take(game, "game_bar");
        // One spot should lie on the bar and the other off it; equal colours would mean nothing
        // sets the bar apart.
        Assert.NotEqual(FrameCapture.PixelAt(bar, 540, 1900), FrameCapture.PixelAt(bar, 540, 1000));
        TavernPanel.Instance!.Display();
        game.Run(40);
        ScreenPictures.Take(game, "tavern");
        TavernPanel.Instance.Close();
        DialogPanelController.Instance.PlayDialog("weapon");
        game.Run(90);
        ScreenPictures.Take(game, "dialog_story");
    }
}
