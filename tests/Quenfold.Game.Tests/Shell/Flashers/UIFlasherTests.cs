/*
 * Checks the flash that UIFlasher lays over a tree of UI images, once or in a loop, and the
 * ButtonFlasher that sets it off from a press. The shared tree is a panel with an image, a plain
 * object without one, and an inactive object with an image below that. Tests start a flash on the
 * panel, run frames and read Flash and FlashColor from the two images. The frame counts take a
 * frame as a sixtieth of a second.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Flashers;

namespace Quenfold.Game.Tests.Shell.Flashers;

public sealed class UIFlasherTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly Image top = new();
    private readonly Image inner = new();
    private readonly SceneObject panel;
    private readonly SceneObject hidden;

    public UIFlasherTests()
    {
        // The image-less middle object and the inactive child must not stop the walk.
        hidden = new SceneObject(game.App, "Hidden").With(new RectTransform()).With(inner);
        hidden.SetActive(false);
        panel = new SceneObject(game.App, "Panel").With(new RectTransform()).With(top)
            .Add(new SceneObject(game.App, "Plain").With(new RectTransform()).Add(hidden));
        game.App.Scenes.Register("UiFlash", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(panel);
        });
        game.App.Scenes.LoadNow("UiFlash");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_subtree_flash_reaches_inactive_children_through_plain_objects_and_fades_out_in_its_duration()
    {
        UIFlasher.FlashAllUIRecursive(panel, new Color(255, 0, 0), 0.5f, false);
        // The flash is at full strength as soon as the call returns, before a frame has run.
        Assert.Equal(1, top.Flash);
        Assert.Equal(new Color(255, 0, 0), top.FlashColor);
        Assert.NotNull(hidden.GetComponent<UIFlasher>());
        // The walk passes through the plain object but gives it no flasher, as it has no image to
        // flash.
        Assert.Null(panel.FindChild("Plain")!.GetComponent<UIFlasher>());

        // 15 frames are 0.25 s, half of the 0.5 s fade. After 35 frames, about 0.58 s, the fade is
        // over and the colour must be back to white.
        game.Run(15);
        Assert.InRange(top.Flash, 0.3f, 0.7f);
        game.Run(20);
        Assert.Equal(0, top.Flash);
        Assert.Equal(Color.White, top.FlashColor);
        Assert.False(panel.GetComponent<UIFlasher>()!.IsFlashing);
    }

    [Fact]
    public void Ignoring_the_target_flashes_only_what_lies_below_it()
    {
        UIFlasher.FlashAllUIRecursive(panel, Color.White, 0.5f, true);
        Assert.Null(panel.GetComponent<UIFlasher>());
        // No frame has run, so a zero here means that the panel's own image was never touched, not
        // that it has faded.
        Assert.Equal(0, top.Flash);
        Assert.Equal(1, inner.Flash);
    }

    [Fact]
    public void A_loop_rises_once_per_duration_until_its_deadline()
    {
        UIFlasher.FlashAllUIRecursiveLoop(panel, Color.White, 0.5f, 1.2f, false);
        var flasher = panel.GetComponent<UIFlasher>()!;
        game.Run(15);
        Assert.InRange(flasher.FlashProgress, 0.4f, 0.6f);
        // 45 frames are 0.75 s, or one and a half rounds of 0.5 s, so progress is near the middle
        // again as it was at 0.25 s. 75 frames are 1.25 s, past the 1.2 s deadline.
        game.Run(30);
        Assert.InRange(flasher.FlashProgress, 0.4f, 0.6f);
        Assert.True(flasher.IsFlashing);
        game.Run(30);
        Assert.False(flasher.IsFlashing);
        Assert.Equal(0, top.Flash);
    }

    [Fact]
    public void A_button_flasher_flashes_its_button_on_every_press()
    {
        var button = panel.AddComponent(new Button());
        panel.AddComponent(new ButtonFlasher());
        button.Click();
        Assert.Equal(1, top.Flash);
        // The first flash has to run out before the second click; otherwise a flash of 1 would not
        // prove that the second press started a new one.
        game.Run(40);
        Assert.Equal(0, top.Flash);
        button.Click();
        Assert.Equal(1, top.Flash);
    }
}
