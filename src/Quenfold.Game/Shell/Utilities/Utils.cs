using Quenfold.Engine;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Operations that nearly every screen uses.</summary>
public static partial class Utils
{
    /// <summary>Switches all UI touches off or on for a sequence that must not be cut.</summary>
    public static void SetInputState(bool enabled) => Application.Current.Input.Enabled = enabled;
}
