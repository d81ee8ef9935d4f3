using System.Diagnostics;

namespace Quenfold.Playtest.Load;

/// <summary>The parent's end of a <see cref="CrowdVerb"/> process: its games, and what they heard.</summary>
public sealed class CrowdProcess : IAsyncDisposable
{
    private const string SpinLimitVariable = "DOTNET_ThreadPool_UnfairSemaphoreSpinLimit";
    private static readonly TimeSpan Gathering = TimeSpan.FromMinutes(5);

    private readonly Process process;
    private readonly Task<string> errors;
    private readonly SemaphoreSlim asking = new(1, 1);

    private CrowdProcess(Process process, Task<string> errors, int games)
    {
        this.process = process;
        this.errors = errors;
        Games = games;
    }

    public int Games { get; }

    /// <summary>The games that follow the chat, once every one has its first snapshot or the patience ran out.</summary>
    public int Following { get; private set; }

    public static async Task<CrowdProcess> StartAsync(Uri server, int games, TimeSpan patience, Action<string> miss)
    {
        // A session of its own, which the crowd then weighs down as a whole (see CrowdVerb), so that the games do
        // not take turns with the writers' games in this one.
        var start = OwnSession.Dotnet([Path.Combine(AppContext.BaseDirectory, "Quenfold.Playtest.dll"), CrowdVerb.Name,
            "--server", server.ToString(), "--games", games.ToString(), "--patience", ((int)patience.TotalSeconds).ToString()]);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // Hundreds of games wake at each chat message; workers that wait instead of spinning leave the cores to the server.
        start.Environment[SpinLimitVariable] = "0";
        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        // The games stand for devices of their own: on this one machine their decoding waits for what the server
        // and the database leave, rather than taking turns with them.
        process.PriorityClass = ProcessPriorityClass.BelowNormal;
        var child = new CrowdProcess(process, process.StandardError.ReadToEndAsync(), games);
        try
        {
            while (true)
            {
                var line = await child.ReadAsync(Gathering);
                if (line.StartsWith(CrowdVerb.MissWord + " ", StringComparison.Ordinal))
                {
                    miss(line[(CrowdVerb.MissWord.Length + 1)..]);
                }
                else if (line.StartsWith(CrowdVerb.ReadyWord + " ", StringComparison.Ordinal))
                {
                    child.Following = int.Parse(line[(CrowdVerb.ReadyWord.Length + 1)..]);
                    return child;
                }
            }
        }
        catch
        {
            await child.DisposeAsync();
            throw;
        }
    }

    /// <summary>How many of its games heard all the messages, and how many snapshots they had in all.</summary>
    public async Task<(int Hearing, long Snapshots)> AskAsync(IReadOnlyCollection<string> entryIds)
    {
        await asking.WaitAsync();
        try
        {
            await process.StandardInput.WriteLineAsync($"{CrowdVerb.HearWord} {string.Join(',', entryIds)}");
            await process.StandardInput.FlushAsync();
            var words = (await ReadAsync(TimeSpan.FromSeconds(30))).Split(' ');
            if (words is not [CrowdVerb.HeardWord, var hearing, var snapshots])
                throw new InvalidOperationException("A crowd process answered: " + string.Join(' ', words));
            return (int.Parse(hearing), long.Parse(snapshots));
        }
        finally
        {
            asking.Release();
        }
    }

    private async Task<string> ReadAsync(TimeSpan patience)
    {
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(patience);
        if (line is not null)
            return line;
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
        throw new InvalidOperationException("A crowd process stopped: " + (await errors).Trim());
    }

    /// <summary>Closing its input lets it sign its games off; one that lingers is ended.</summary>
    public async ValueTask DisposeAsync()
    {
        try
        {
            process.StandardInput.Close();
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (Exception failure) when (failure is TimeoutException or IOException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
        asking.Dispose();
    }
}
