using Quenfold.Cloud.Service;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Journeys.Social;

/// <summary>
/// Two real games on one service (<see cref="SharedCloudGames"/>), the host and the guest. Each starts in the game
/// scene, far enough into the campaign for the chat and clans. A logged error fails the journey.
/// </summary>
internal sealed class TwoPlayers : IDisposable
{
    public const int FarPosition = 100_000;
    public const int FarSection = 80;

    private readonly SharedCloudGames world = SharedCloudGames.Open();

    public TwoPlayers()
    {
        try
        {
            Host = world.Start("host");
            Ready(Host);
            Guest = world.Start("guest", seed: 2);
            Ready(Guest);
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    public HeadlessGame Host { get; }
    public HeadlessGame Guest { get; }

    /// <summary>The service both games play on.</summary>
    public CloudService Service => world.Service;

    public static string Id(HeadlessGame game) => In(game, () => SocialController.Current!.PlayerId);

    /// <summary>Runs code as the game's main thread, with its application current.</summary>
    public static T In<T>(HeadlessGame game, Func<T> read)
    {
        var value = default(T)!;
        game.OnMainThread(() => value = read());
        return value;
    }

    public static void Do(HeadlessGame game, Action action) => game.OnMainThread(action);

    /// <summary>
    /// Plays both games until the condition holds, a few frames each in turn. The service answers on its own threads
    /// in real time, so a busy machine gets real seconds as well as frames before the wait gives up.
    /// </summary>
    public void WaitBoth(Func<bool> condition, string what) => Until([Host, Guest], condition, what);

    /// <summary>Taps once nothing covers the target, as a player waits for a loading curtain to lift.</summary>
    public static void TapWhenFree(HeadlessGame game, Engine.Scenes.Component target)
    {
        Until([game], () => game.CanTap(target.Owner), $"{target.Owner.Name} in reach");
        game.Tap(target);
    }

    /// <summary>Plays one game until the condition holds, with the same patience as <see cref="WaitBoth"/>.</summary>
    public static void Until(HeadlessGame game, Func<bool> condition, string what) => Until([game], condition, what);

    private static void Until(HeadlessGame[] games, Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var round = 0; round < MinRounds || clock.Elapsed < Patience; round++)
        {
            if (condition())
                return;
            foreach (var game in games)
            {
                game.WhileWaiting?.Invoke();
                game.Run(3);
            }
            Thread.Yield();
        }
        throw new GameDriveException($"{what} did not happen in {clock.Elapsed.TotalSeconds:F0} s; {Troubles(games)}");
    }

    /// <summary>The last warnings and errors of each game, the likeliest story of a wait that never ended.</summary>
    private static string Troubles(HeadlessGame[] games) => string.Join("; ", games.Select((game, i) =>
    {
        var said = game.Journal.AtLeast(Engine.Platform.LogLevel.Warning).TakeLast(8).Select(e => $"{e.Level}: {e.Message}").ToList();
        return $"game {i + 1} said " + (said.Count == 0 ? "nothing amiss" : string.Join(" | ", said));
    }));

    private const int MinRounds = 400;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Fails on any logged error but those starting with <paramref name="except"/>, which the journey caused on purpose.</summary>
    public void AssertNoErrors(string? except = null)
    {
        foreach (var game in new[] { Host, Guest })
        {
            var errors = game.Journal.Errors.Where(e => except is null || !e.Message.StartsWith(except, StringComparison.Ordinal)).ToList();
            if (errors.Count > 0)
                throw new GameDriveException($"A game logged {errors.Count} error(s), the first: {errors[0].Message}");
        }
    }

    public void Dispose() => world.Dispose();

    private static void Ready(HeadlessGame game)
    {
        Until(game, () => game.App.Scenes.Active?.Name == SceneFlow.GameScene && In(game, SignedIn), "Signed in on the game screen");
        Do(game, () =>
        {
            var database = Database.Instance;
            database.SetData(CampaignKeys.FurthestPositionReached, FarPosition, true);
            database.SetData(CampaignKeys.HighestSectionReached, FarSection, true);
            database.SetData(SocialController.ChatUnlockedKey, true, true);
            // The campaign fights on behind the screens under test; a tester's autochoose answers its drops.
            Quenfold.Game.Debug.Cheats.CheatsGame.SetAutochoose(true);
            game.App.Scenes.Load(SceneFlow.GameScene);
        });
        game.Run(3);
        Until(game, () => In(game, SignedIn), "The game screen again");
        game.RunSeconds(1);
        // The fights stand still, so no drop or victory comes over the social screens while the players talk.
        game.App.Time.TimeScale = 0;
    }

    private static bool SignedIn() => SocialController.Current?.IsSignedIn() == true && CloudChatController.Instance.IsAvailable;
}
