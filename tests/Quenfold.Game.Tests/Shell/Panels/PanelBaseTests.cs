/*
 * Checks the shared panel controller through two minimal panels in a scene registered just for
 * these tests. The constructor loads that scene, so a test reaches each panel through its static
 * Instance. Tests then advance the headless game to let delays and destruction take effect, and
 * read the open-panel state from SceneCache.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Tests.Shell.Panels;

public sealed class PanelBaseTests : IDisposable
{
    private readonly ShellFixture game = new();

    private sealed class TestPanel : GamePanelController<TestPanel>
    {
        public int Fills;

        protected override void DisplayInternal() => Fills++;
    }

    private sealed class OtherPanel : GamePanelController<OtherPanel>;

    public PanelBaseTests()
    {
        game.App.Scenes.Register("Panels", scene =>
        {
            var container = new SceneObject(scene.App, "Container");
            var other = new SceneObject(scene.App, "OtherContainer");
            scene.Add(new SceneObject(scene.App, "Panel").With(new TestPanel { Container = container, DisplayDelayTime = 0.3f }).Add(container));
            scene.Add(new SceneObject(scene.App, "Other").With(new OtherPanel { Container = other, PanelHideBanner = false }).Add(other));
        });
        game.App.Scenes.LoadNow("Panels");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_starts_closed_and_opens_after_its_delay_on_real_time_with_touches_blocked_meanwhile()
    {
        var panel = TestPanel.Instance!;
        Assert.False(panel.IsOpen());
        // With the time scale at zero, the delay can only run out if it counts real time.
        game.App.Time.TimeScale = 0;
        panel.Display();
        Assert.False(game.App.Input.Enabled);
        // Closing during the delay does not cancel the opening: the condition below is never true,
        // so the runs last 0.25 and 0.1, and the panel opens once 0.3 has passed.
        panel.Close();
        game.Host.RunUntil(game.App, () => false, 0.25);
        Assert.False(panel.IsOpen());
        game.Host.RunUntil(game.App, () => false, 0.1);
        Assert.True(panel.IsOpen());
        Assert.True(game.App.Input.Enabled);
        // Displaying an open panel does not fill it again.
        panel.Display();
        Assert.Equal(1, panel.Fills);
    }

    [Fact]
    public void The_banner_flag_follows_the_open_panels_and_a_destroyed_panel_leaves_the_registry()
    {
        var panel = TestPanel.Instance!;
        panel.Display();
        OtherPanel.Instance!.Display();
        game.Run(30);
        Assert.True(SceneCache.Instance.HideBanner);
        panel.Close();
        // OtherPanel is still open, but it set PanelHideBanner to false, so the flag clears with
        // TestPanel.
        Assert.False(SceneCache.Instance.HideBanner);
        Assert.True(SceneCache.Instance.IsAnyPanelOpen);
        OtherPanel.Instance.Owner.Destroy();
        game.Run();
        Assert.False(SceneCache.Instance.IsAnyPanelOpen);
    }
}
