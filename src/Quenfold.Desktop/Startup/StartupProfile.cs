using System.Runtime;

namespace Quenfold.Desktop.Startup;

/// <summary>
/// The methods that starts compile, recorded beside the program: the next start compiles them ahead on other cores
/// while the main thread opens the window and builds the game. Where the folder cannot be written, a start only
/// goes without that help.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "quenfold.startup.jit";

    public static void Begin()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
