using Quenfold.Desktop.Headless;

namespace Quenfold.Playtest.Campaign;

/// <summary>Steps of a visit that the bot drives from start to end, such as the tavern's upgrades or the forge.</summary>
public static class Drive
{
    /// <summary>Game seconds a step waits for its screen, in steps of <see cref="Step"/>.</summary>
    public const double WaitSeconds = 5;

    private const double Step = 0.1;

    /// <summary>
    /// Plays a few game seconds until the screen shows what was asked for. The harness's own wait would, before it
    /// fails, run the game for real seconds, which at this speed are many game minutes the bot would not act in.
    /// </summary>
    public static void Await(HeadlessGame game, Func<bool> shown, string what)
    {
        for (var waited = 0.0; !shown(); waited += Step)
        {
            if (waited >= WaitSeconds)
                throw new GameDriveException($"{what} did not show within {WaitSeconds} game seconds");
            game.RunSeconds(Step);
        }
    }
}
