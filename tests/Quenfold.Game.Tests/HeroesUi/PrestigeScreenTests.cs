/*
 * Walks through prestige from the locked panel to the confirmed overlay, and checks the layout of
 * an arena map's prestige level. The panel opens the overlay, the overlay's button raises
 * PrestigeController's level, and a last button closes it. Whether prestige is allowed depends on
 * a stored flag that CompleteArenas writes, so tests switch it on or off without playing the
 * arenas.
 */
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class PrestigeScreenTests : IDisposable
{
    private readonly GearChoiceFixture game = new();

    public void Dispose() => game.Dispose();

    private static PrestigePanelController Panel => PrestigePanelController.Instance!;
    private static PrestigeOverlayController Overlay => PrestigeOverlayController.Instance!;

    /// <summary>
    /// Writes the flag straight into the game's database. The panel in the first test is closed and
    /// displayed again after the change, so it shows the new state.
    /// </summary>
    private static void CompleteArenas(bool done) => Database.Instance.SetData(ArenaController.CompletedAllArenasKey, done, true);

    [Fact]
    public void Locked_until_every_arena_is_complete_then_done_once_and_named_before_and_after()
    {
        // Starts from level 2, so the current and next levels, 2 and 3, are easy to tell from a
        // default of 0.
        PrestigeController.Instance.Level = 2;
        Panel.Display();
        game.Run(40);
        Assert.True(Panel.LockedState.ActiveSelf);
        Assert.Contains(Game.Data.DataLoader.Instance.Arenas.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.PrestigeLockText.Text);
        // While locked, a click on the panel's button must not bring up the overlay.
        game.Click(Panel.PrestigeButton);
        Assert.False(Overlay.IsOpen());
        Panel.Close();

        CompleteArenas(true);
        Panel.Display();
        game.Run(40);
        Assert.Equal(("2", "3"), (Panel.CurrentPrestige.Text, Panel.NextPrestige.Text));
        game.Click(Panel.PrestigeButton);
        game.Run(40);
        Assert.True(Overlay.IsOpen());
        Assert.All(Overlay.NewPrestigeLevel, l => Assert.Equal("3", l.Text));
        // Its title has room for its word at the title's size, rather than shrinking it to the smallest.
        var title = Overlay.ConfirmState.GetComponentsInChildren<Engine.Ui.Label>().First();
        Assert.True(title.Owner.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Width >= title.Measure(0).X, "the title is squeezed");
        game.Click(Overlay.PrestigeButton);
        Assert.Equal(3, PrestigeController.Instance.Level);
        Assert.True(Overlay.SequenceState.ActiveSelf);
        // The level is now 3 already, so the overlay must keep showing the level just reached and
        // not count on to 4.
        Assert.All(Overlay.NewPrestigeLevel, l => Assert.Equal("3", l.Text));
        game.Run(60);
        game.Click(Overlay.ConfirmButton);
        Assert.False(Overlay.IsOpen());
    }

    [Fact]
    public void Confirming_after_prestige_became_impossible_closes_without_one()
    {
        CompleteArenas(true);
        Overlay.Display();
        game.Run(40);
        // The flag is withdrawn while the overlay is open, so OnConfirm has to check again. Here
        // it closes and leaves the level at 0.
        CompleteArenas(false);
        Overlay.OnConfirm();
        Assert.False(Overlay.IsOpen());
        Assert.Equal(0, PrestigeController.Instance.Level);
    }

    [Fact]
    public void An_arena_maps_prestige_level_keeps_clear_of_its_story_button_and_chapter()
    {
        var map = Game.Modes.Arena.ArenaPanelView.Card();
        static Engine.Ui.Rect Of(Engine.Scenes.SceneObject node) => node.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect();
        // Rectangles that merely touch do not count as overlapping, because their intersection has
        // no width or no height.
        static bool Overlap(Engine.Ui.Rect a, Engine.Ui.Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 };
        var prestige = Of(map.PrestigeIconContainer);
        Assert.False(Overlap(prestige, Of(map.StoryChapterText.Owner)), $"the prestige level at {prestige} covers the chapter at {Of(map.StoryChapterText.Owner)}");
        Assert.False(Overlap(prestige, Of(map.StoryContainer)), "the prestige level covers the story button");
    }
}
