using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Publisher;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug;

/// <summary>
/// F12 opens the testers' tools: the publisher's debugger, which a development build (--debug) opens at once and
/// any other build only when the publisher's rule allows it, showing its refusal otherwise.
/// </summary>
public sealed class DebugKey : Component
{
    public const Key OpeningKey = Key.F12;

    protected override void OnActivate() => App.Input.Received += OnInput;

    protected override void OnDeactivate() => App.Input.Received -= OnInput;

    private void OnInput(InputEvent input)
    {
        if (input is not KeyEvent { Key: OpeningKey, Down: true, Repeat: false })
            return;
        if (BrixelServices.Of(App).DebuggerView is DebuggerView { IsOpen: true } open)
        {
            open.Close();
            return;
        }
        Debugger.TryOpen(App);
    }
}
