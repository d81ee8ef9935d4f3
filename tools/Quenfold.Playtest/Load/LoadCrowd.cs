namespace Quenfold.Playtest.Load;

/// <summary>
/// The whole crowd: the writers' games in this process, where their replies are timed, and the other games in
/// processes of their own, a few hundred to each. Every game follows the chat.
/// </summary>
public sealed class LoadCrowd : IAsyncDisposable
{
    public const int GamesPerProcess = 500;

    private readonly List<CrowdProcess> processes = [];

    private LoadCrowd(ChatCrowd writers) => Writers = writers;

    public ChatCrowd Writers { get; }

    public int Following => Writers.Members.Count(m => m.Snapshots > 0) + processes.Sum(p => p.Following);

    public static async Task<LoadCrowd> GatherAsync(Uri server, LoadVerb.Settings settings, RunReport report, TimeSpan patience)
    {
        void Miss(string what)
        {
            lock (report)
                report.Miss(what);
        }

        var others = settings.Clients - settings.Writers;
        var shares = (others + GamesPerProcess - 1) / GamesPerProcess;
        var starting = Enumerable.Range(0, shares)
            .Select(i => CrowdProcess.StartAsync(server, others / shares + (i < others % shares ? 1 : 0), patience, Miss)).ToList();
        var writers = ChatCrowd.GatherAsync(server, settings.Writers, Miss, patience);
        try
        {
            await Task.WhenAll(starting.Append<Task>(writers));
        }
        catch (Exception)
        {
            // All of them have ended here: whatever did start stops again before the failure goes on.
            foreach (var process in starting.Where(p => p.IsCompletedSuccessfully))
                await (await process).DisposeAsync();
            if (writers.IsCompletedSuccessfully)
                await (await writers).DisposeAsync();
            throw;
        }
        var crowd = new LoadCrowd(await writers);
        crowd.processes.AddRange(await Task.WhenAll(starting));
        return crowd;
    }

    /// <summary>The games that have heard every one of the messages, and the snapshots that all of them had.</summary>
    public async Task<(int Hearing, long Snapshots)> CountHearingAsync(IReadOnlyCollection<string> entryIds)
    {
        var answers = await Task.WhenAll(processes.Select(p => p.AskAsync(entryIds)));
        return (Writers.CountHearing(entryIds) + answers.Sum(a => a.Hearing),
            Writers.Members.Sum(m => (long)m.Snapshots) + answers.Sum(a => a.Snapshots));
    }

    public async ValueTask DisposeAsync()
    {
        await Task.WhenAll(processes.Select(p => p.DisposeAsync().AsTask()));
        processes.Clear();
        await Writers.DisposeAsync();
    }
}
