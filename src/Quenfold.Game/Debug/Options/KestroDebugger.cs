using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug.Options;

/// <summary>The "Orvix Cheats" screen of the publisher's debugger: every debug option, built anew each time it is shown.</summary>
public sealed class KestroDebugger : CustomDebugger
{
    public override bool ReSetupScreenOnShown => true;

    public override string GetTitle() => "Orvix Cheats";

    public override int GetOrderIndex() => 0;

    public override void SetupScreen(Screen screen) => DebugOptionKestroAdapter.Render(screen);
}
