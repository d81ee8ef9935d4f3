using Quenfold.Engine;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Operations that nearly every screen uses.</summary>
public static partial class Utils
{
    /// <summary>Switches all UI touches, and the world camera, off or on for a sequence that must not be cut.</summary>
    public static void SetInputState(bool enabled)
    {
        var app = Application.Current;
        app.Input.Enabled = enabled;
        WorldCameraState.Of(app)?.SetInputEnabled(enabled);
    }
}
