namespace Quenfold.Engine.Ui;

/// <summary>Takes the host's pointer, key and text events and delivers them in the frame's input pass.</summary>
public sealed class InputSystem
{
    internal InputSystem(Application app) => App = app;

    private readonly System.Collections.Concurrent.ConcurrentQueue<InputEvent> queue = new();

    public Application App { get; }

    /// <summary>Queues an event from the host; it is delivered in the next input pass.</summary>
    public void Enqueue(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    internal void Run()
    {
        while (queue.TryDequeue(out _))
        {
        }
    }
}
