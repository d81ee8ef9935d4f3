using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// An X server of our own in memory, drawn with software GL and black where nothing is drawn, so that every run is
/// measured on the same kind of display whatever the desktop. Its number is put in the process's environment
/// before the window opens.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string Server = "Xvfb";
    private const int FirstNumber = 150;
    private const int LastNumber = 199;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process process;

    private VirtualScreen(Process process, string name)
    {
        this.process = process;
        Name = name;
        // A run that is stopped midway takes its server with it.
        AppDomain.CurrentDomain.ProcessExit += StopOnExit;
    }

    /// <summary>Such as ":150".</summary>
    public string Name { get; }

    /// <summary>Starts the server on a free number and points this process at it; throws with the reason when it cannot.</summary>
    public static VirtualScreen Start(string screen)
    {
        for (var number = FirstNumber; number <= LastNumber; number++)
        {
            if (!Free(number))
                continue;
            var start = new ProcessStartInfo(Server, [$":{number}", "-screen", "0", screen, "-br", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new InvalidOperationException($"{Server} did not start");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException($"{Server} is not installed (apt-get install xvfb)");
            }
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var watch = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !process.HasExited && watch.Elapsed < StartTimeout)
                process.WaitForExit(50);
            if (process.HasExited || !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                // Another server took the number first: try the next one.
                Stop(process);
                continue;
            }
            var name = $":{number}";
            Environment.SetEnvironmentVariable("DISPLAY", name);
            // The window library reads the C library's environment, which the runtime's own does not reach.
            _ = SetNative("DISPLAY", name, 1);
            return new VirtualScreen(process, name);
        }
        throw new InvalidOperationException($"no free display number between :{FirstNumber} and :{LastNumber}");
    }

    /// <summary>
    /// Whether no server holds the number. A lock whose process is gone was left by a server that was killed: the
    /// new server takes its lock over, and its socket is removed here so that the wait below sees only the new one.
    /// </summary>
    private static bool Free(int number)
    {
        var (lockFile, socket) = ($"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}");
        if (!File.Exists(lockFile))
            return !File.Exists(socket);
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var owner) || Running(owner))
                return false;
            File.Delete(socket);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Running(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= StopOnExit;
        Stop(process);
    }

    private void StopOnExit(object? sender, EventArgs e) => Stop(process);

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            // Asked to end, the server removes its lock and socket, so the number is free for the next run.
            _ = SendSignal(process.Id, Terminate);
            if (!process.WaitForExit(StopTimeout))
                process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    private const int Terminate = 15;
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNative(string name, string value, int overwrite);
}
