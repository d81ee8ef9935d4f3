namespace Quenfold.Engine.Ui;

/// <summary>Takes the host's pointer, key and text events and delivers them in the frame's input pass.</summary>
public sealed class InputSystem
{
    internal InputSystem(Application app) => App = app;

    public Application App { get; }

    internal void Run() { }
}
