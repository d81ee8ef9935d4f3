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

    /// <summary>Records this process's compiling under <paramref name="name"/>, after compiling ahead what the last run recorded there.</summary>
    public static void Begin(string name = FileName)
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(name);
    }
}
