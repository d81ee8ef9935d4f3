namespace Quenfold.Engine.Tweens;

/// <summary>Runs the tweens of one application in the frame's tween pass.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(Application app) => App = app;

    public Application App { get; }

    internal void Run() { }
}
