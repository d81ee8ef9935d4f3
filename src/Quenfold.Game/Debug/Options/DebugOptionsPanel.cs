using Quenfold.Engine;
using Quenfold.Publisher;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug.Options;

/// <summary>
/// The in-game debug options of a development build, drawn by the debugger's themed front end: every option,
/// the one that opens the publisher's debugger included. It is not one of the debugger's own screens.
/// </summary>
public sealed class DebugOptionsPanel : CustomDebugger
{
    public override bool ReSetupScreenOnShown => true;

    public override bool CanDisplay => false;

    public override string GetTitle() => "Debug Options";

    public override int GetOrderIndex() => -1;

    public override void SetupScreen(Screen screen) => DebugOptionKestroAdapter.Render(screen, withSelfOpening: true);

    public static void Show(Application app) => BrixelServices.Of(app).DebuggerView?.Open(new DebugOptionsPanel());

    public static void Hide() => (BrixelServices.Of(Application.Current).DebuggerView as DebuggerView)?.Close();
}
