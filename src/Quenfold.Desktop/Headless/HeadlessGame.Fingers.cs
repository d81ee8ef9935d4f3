using System.Numerics;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Desktop.Headless;

// The finger and the keyboard: every press goes through the game's own hit testing, as a player's would.
public sealed partial class HeadlessGame
{
    public void Tap(string nameOrPath) => Tap(Find(nameOrPath));

    /// <summary>True when a tap on the object would land: shown, on the screen, uncovered and enabled.</summary>
    public bool CanTap(SceneObject target)
    {
        try
        {
            TapTarget.PointOn(App, target);
            return true;
        }
        catch (GameDriveException)
        {
            return false;
        }
    }

    /// <summary>Taps the object a component sits on, such as a button a screen holds.</summary>
    public void Tap(Component component) => Tap(component.Owner);

    public void TapText(string text) => Tap(FindText(text));

    /// <summary>Presses and releases on the object, through the game's hit testing: a covered or disabled one fails.</summary>
    public void Tap(SceneObject target) => PressOn(target, path => $"tap {path}", () => Run(PressFrames));

    /// <summary>A quick mouse click on the object: down and up between the same two frames.</summary>
    public void Click(SceneObject target) => PressOn(target, path => $"click {path}", () => { });

    /// <summary>Presses on the object, keeps the finger still for <paramref name="seconds"/> of real time, and lets go.</summary>
    public void Hold(SceneObject target, double seconds) =>
        PressOn(target, path => $"hold {path} for {seconds:F2} s", () => RunSeconds(seconds));

    /// <summary>A finger down on the object through the game's hit testing, kept there while <paramref name="held"/> runs, then lifted.</summary>
    private void PressOn(SceneObject target, Func<string, string> note, Action held)
    {
        EnsureRunning();
        var point = TapTarget.PointOn(App, target);
        Note(note(TapTarget.PathOf(target)));
        Press(PointerPhase.Down, point);
        held();
        Press(PointerPhase.Up, point);
        Run();
    }

    public void Hold(Component component, double seconds) => Hold(component.Owner, seconds);

    /// <summary>
    /// Presses and releases at a canvas point, whatever lies there: for screens that go on at a tap anywhere. Taps
    /// on a thing go through <see cref="Tap(SceneObject)"/>, which checks that a finger could reach it.
    /// </summary>
    public void TapAt(Vector2 canvasPoint)
    {
        EnsureRunning();
        Note($"tap at ({canvasPoint.X:F0}, {canvasPoint.Y:F0})");
        Press(PointerPhase.Down, canvasPoint);
        Run(PressFrames);
        Press(PointerPhase.Up, canvasPoint);
        Run();
    }

    /// <summary>Presses on the object and moves the finger by <paramref name="by"/> canvas units (y up) in steps.</summary>
    public void Drag(SceneObject from, Vector2 by, int steps = 10)
    {
        EnsureRunning();
        var start = TapTarget.PointOn(App, from);
        Note($"drag {TapTarget.PathOf(from)} by ({by.X:F0}, {by.Y:F0})");
        Slide(start, by, steps);
    }

    /// <summary>Presses at a canvas point, as on something in the world, and moves the finger by <paramref name="by"/>.</summary>
    public void DragAt(Vector2 start, Vector2 by, int steps = 10)
    {
        EnsureRunning();
        Note($"drag at ({start.X:F0}, {start.Y:F0}) by ({by.X:F0}, {by.Y:F0})");
        Slide(start, by, steps);
    }

    private void Slide(Vector2 start, Vector2 by, int steps)
    {
        Press(PointerPhase.Down, start);
        Run();
        for (var i = 1; i <= steps; i++)
        {
            Press(PointerPhase.Move, start + by * i / steps);
            Run();
        }
        Press(PointerPhase.Up, start + by);
        Run();
    }

    public void Drag(string nameOrPath, Vector2 by, int steps = 10) => Drag(Find(nameOrPath), by, steps);

    /// <summary>Types into the field that has the keyboard; fails when none has it.</summary>
    public void Type(string text)
    {
        EnsureRunning();
        if (App.Input.Focus is null)
            throw new GameDriveException($"Nothing has the keyboard to type \"{text}\" into");
        Note($"type \"{text}\"");
        App.Input.Enqueue(new TextEvent(text));
        Run();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        EnsureRunning();
        Note($"key {key}");
        App.Input.Enqueue(new KeyEvent(key, Down: true, modifiers));
        App.Input.Enqueue(new KeyEvent(key, Down: false, modifiers));
        Run();
    }

    private void Press(PointerPhase phase, Vector2 canvasPoint) =>
        App.Input.Enqueue(new PointerEvent(phase, App.Renderer.Viewport.CanvasToPixel(canvasPoint)));
}
