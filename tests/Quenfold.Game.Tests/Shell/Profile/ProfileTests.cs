/*
 * Checks the profile panel and the badge on the game screen as a player would use them. Open
 * starts the game, clicks the badge and hands back the open panel; the tests then change the name
 * or picture there and compare the panel, the badge and, after Reopen, the stored state.
 */
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell.Profile;

public sealed class ProfileTests : IDisposable
{
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Can be called again after a restart, since it starts whichever fixture the field holds.
    /// </summary>
    private PlayerProfilePanel Open()
    {
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run(30);
        var panel = PlayerProfilePanel.Instance!;
        PlayerProfileHUD.Instance!.Button.Click();
        game.Run(40);
        Assert.True(panel.IsOpen());
        return panel;
    }

    [Fact]
    public void Name_and_picture_survive_a_restart_and_the_badge_follows_them()
    {
        var panel = Open();
        // The spaces around the name are trimmed before it is shown.
        panel.ChangeName("  Mira  ");
        Assert.Equal("Mira", panel.PlayerName.Text);
        panel.Choices[3].Button.Click();
        Assert.Equal(ProfileIcons.At(3), PlayerProfileHUD.Instance!.PlayerIcon.Picture);
        Assert.Equal("Mira", PlayerProfileHUD.Instance.PlayerNameLabel!.Text);
        game.App.Quit();

        game = game.Reopen();
        panel = Open();
        Assert.Equal("Mira", panel.PlayerName.Text);
        Assert.Same(panel.Choices[3], panel.SelectedIcon);
        Assert.True(panel.Choices[3].Highlight.ActiveSelf);
    }

    [Fact]
    public void A_drawn_name_comes_from_the_made_up_list_and_shows_at_once()
    {
        var panel = Open();
        panel.ResetName.Click();
        Assert.Contains(panel.PlayerName.Text, MultiplayerNames.All);
        Assert.Equal(panel.PlayerName.Text, PlayerProfileHUD.Instance!.PlayerNameLabel!.Text);
        Assert.Equal(220, MultiplayerNames.All.Distinct().Count());
    }

    [Fact]
    public void A_stored_picture_beyond_the_list_highlights_none_until_one_is_picked()
    {
        // Stored before Open so that the panel meets it on loading. Index 40 lies past the last
        // picture, so the panel shows the last one but selects no choice.
        game.Database.SetData(PlayerDataController.IconIndexKey, 40, true);
        var panel = Open();
        Assert.Null(panel.SelectedIcon);
        Assert.Equal(ProfileIcons.At(ProfileIcons.Count - 1), panel.PlayerIcon.Picture);
        panel.Choices[0].Button.Click();
        Assert.Single(panel.Choices, c => c.Highlight.ActiveSelf);
    }
}
