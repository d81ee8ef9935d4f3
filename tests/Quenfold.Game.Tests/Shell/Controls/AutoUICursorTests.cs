/*
 * Checks the pointer picture that the game draws in place of the mouse cursor. The test loads a
 * scene with the cursor component, lets it build its own canvas and image, then queues a press and
 * a release and reads the image's position and picture after each.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Controls;

namespace Quenfold.Game.Tests.Shell.Controls;

public sealed class AutoUICursorTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_drawn_pointer_follows_the_mouse_by_its_hotspot_and_changes_picture_while_pressed()
    {
        var cursor = new AutoUICursor { normalSprite = "Ui/cursor", pressedSprite = "Ui/cursor_pressed", hotspot = new Vector2(10, 4), cursorScale = 2 };
        game.App.Scenes.Register("Cursor", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(new SceneObject(scene.App, "Pointer").With(cursor));
        });
        game.App.Scenes.LoadNow("Cursor");
        game.Run();
        Assert.Equal("CursorCanvas", cursor.cursorRect!.Owner.Parent!.Name);
        Assert.Equal(new Vector3(2, 2, 2), cursor.cursorRect.Owner.Transform.LocalScale);
        // The image lies under the pointer all the time, so as a raycast target it would catch the
        // presses meant for the controls below.
        Assert.False(cursor.cursorImage!.RaycastTarget);

        var at = new Vector2(300, 500);
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Down, game.App.Renderer.Viewport.CanvasToPixel(at)));
        game.Run(2);
        // The hotspot is scaled with the picture: 10 * 2 = 20 units to the left and 4 * 2 = 8
        // units up, which puts the image at (280, 508) for a pointer at (300, 500).
        Assert.Equal(at.X - 20, cursor.cursorRect.AnchoredPosition.X, 1);
        Assert.Equal(at.Y + 8, cursor.cursorRect.AnchoredPosition.Y, 1);
        Assert.Equal("Ui/cursor_pressed", cursor.cursorImage.Picture);
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Up, game.App.Renderer.Viewport.CanvasToPixel(at)));
        game.Run(2);
        Assert.Equal("Ui/cursor", cursor.cursorImage.Picture);
    }
}
