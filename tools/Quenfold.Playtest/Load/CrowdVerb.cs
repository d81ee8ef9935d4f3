using System.CommandLine;

namespace Quenfold.Playtest.Load;

/// <summary>
/// <c>load-crowd</c>, started by <c>load</c> only: a share of the crowd in a process of its own, as games run on
/// devices of their own, so that decoding their snapshots never delays the writers' replies. It tells
/// <see cref="CrowdProcess"/> on its output when its games follow the chat, answers how many heard which messages,
/// and leaves when its input closes.
/// </summary>
public static class CrowdVerb
{
    public const string Name = "load-crowd";
    public const string MissWord = "miss";
    public const string ReadyWord = "ready";
    public const string HearWord = "hear";
    public const string HeardWord = "heard";

    /// <summary>The crowd's session weighs as a process of below normal priority does.</summary>
    private const int Niceness = 10;

    public static Command Command()
    {
        var server = new Option<string>("--server") { Required = true };
        var games = new Option<int>("--games") { Required = true };
        var patience = new Option<int>("--patience") { DefaultValueFactory = _ => 60 };
        var command = new Command(Name, "One share of the load verb's crowd") { server, games, patience };
        command.Hidden = true;
        command.SetAction(parsed => RunAsync(new Uri(parsed.GetValue(server)!), parsed.GetValue(games), TimeSpan.FromSeconds(parsed.GetValue(patience)),
            Console.In, Console.Out).GetAwaiter().GetResult());
        return command;
    }

    public static async Task<int> RunAsync(Uri server, int games, TimeSpan patience, TextReader input, TextWriter output)
    {
        LoadVerb.WidenThreadPool();
        OwnSession.YieldToOthers(Niceness);
        var misses = new List<string>();
        await using var crowd = await ChatCrowd.GatherAsync(server, games, miss =>
        {
            lock (misses)
                misses.Add(miss);
        }, patience);
        foreach (var miss in misses)
            await output.WriteLineAsync($"{MissWord} {miss}");
        await output.WriteLineAsync($"{ReadyWord} {crowd.Members.Count(m => m.Snapshots > 0)}");
        await output.FlushAsync();
        while (await input.ReadLineAsync() is { } line)
        {
            if (!line.StartsWith(HearWord + " ", StringComparison.Ordinal))
                continue;
            var entries = line[(HearWord.Length + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries);
            await output.WriteLineAsync($"{HeardWord} {crowd.CountHearing(entries)} {crowd.Members.Sum(m => (long)m.Snapshots)}");
            await output.FlushAsync();
        }
        return 0;
    }
}
