using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Publisher;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug;

/// <summary>
/// F12 opens the testers' tools: in a development build (--debug) the debug options, from which the publisher's
/// debugger opens; in any other build the publisher's debugger, when its rule allows it, or its refusal.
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
        if (BrixelServices.Of(App).Options.DevelopmentBuild)
            Options.DebugOptionsPanel.Show(App);
        else
            Debugger.TryOpen(App);
    }
}
