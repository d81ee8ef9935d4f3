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
    private const int Terminate = 15;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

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
            if (Taken(number))
                continue;
            // The server writes its number on its output once it takes connections.
            var start = new ProcessStartInfo(Server, [$":{number}", "-screen", "0", screen, "-br", "-nolisten", "tcp", "-displayfd", "1"])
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
            var ready = process.StandardOutput.ReadLineAsync();
            if (!ready.Wait(StartTimeout) || ready.GetAwaiter().GetResult()?.Trim() != number.ToString(System.Globalization.CultureInfo.InvariantCulture))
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
    /// Whether a living server holds the number. A server that was killed leaves its lock behind; the next one to
    /// start on the number clears it, as the lock names a process that is gone.
    /// </summary>
    private static bool Taken(int number)
    {
        string holder;
        try
        {
            holder = File.ReadAllText($"/tmp/.X{number}-lock").Trim();
        }
        catch (FileNotFoundException)
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        return !int.TryParse(holder, out var pid) || Directory.Exists($"/proc/{pid}");
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= StopOnExit;
        Stop(process);
    }

    private void StopOnExit(object? sender, EventArgs e) => Stop(process);

    /// <summary>Asks the server to end, so it removes its lock and socket; kills it if it does not.</summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            _ = Signal(process.Id, Terminate);
            if (!process.WaitForExit(StopTimeout))
                process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNative(string name, string value, int overwrite);
}
