using Quenfold.Desktop.Hosting;
using Quenfold.Desktop.Startup;

namespace Quenfold.Desktop;

public static class Program
{
    /// <summary>Exit code of a game that could not start; the reason is one line on the error stream.</summary>
    public const int StartupFailure = 1;

    public static int Main(string[] args)
    {
        NativeHeap.GiveBackLargeBlocks();
        var options = LaunchCommand.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null)
            return exitCode;
        StartupProfile.Begin();
        try
        {
            GameLauncher.Run(options, Console.Error);
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine($"quenfold: {exception.Message}");
            return StartupFailure;
        }
    }
}
