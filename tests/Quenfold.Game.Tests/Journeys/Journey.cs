using System.Runtime.CompilerServices;
using Quenfold.Desktop.Headless;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Platform;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// A test that plays the real game by pointer on the headless host, on a data folder of its own, so journeys run
/// side by side. A logged error fails it. A failed journey leaves its last picture and the log of every run in
/// <see cref="ArtefactFolder"/> and names them in the failure.
/// </summary>
public static class Journey
{
    /// <summary>Where failed journeys leave their picture and log, beside the test binaries.</summary>
    public static string ArtefactFolder => Path.Combine(AppContext.BaseDirectory, "journeys");

    /// <param name="steps">What the player does.</param>
    /// <param name="seed">Seed of the game's randomness; the same seed repeats the journey exactly.</param>
    /// <param name="language">The desktop's language.</param>
    /// <param name="build">How the application is made; the real game unless given.</param>
    /// <param name="name">Names the artefacts of a failure; the test's name unless given.</param>
    public static void Play(Action<HeadlessGame> steps, int seed = 1, string language = "en",
        Func<IHost, LaunchOptions, Application>? build = null, [CallerMemberName] string name = "")
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-journey-").FullName;
        try
        {
            using var game = new HeadlessGame(folder, seed, language, build: build);
            try
            {
                using (game.App.Enter())
                    steps(game);
                if (game.Journal.Errors.Count > 0)
                    throw new GameDriveException($"The game logged {game.Journal.Errors.Count} error(s), the first: {game.Journal.Errors[0].Message}");
            }
            catch (Exception failure)
            {
                throw new JourneyFailedException(name, failure, LeaveArtefacts(game, name));
            }
        }
        finally
        {
            DeleteFolder(folder);
        }
    }

    /// <summary>
    /// Removes a game's folder once it is gone. The embedded store finishes closing its files on a worker thread, so
    /// a removal that meets a file in use tries again a few times before it fails.
    /// </summary>
    public static void DeleteFolder(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                System.Threading.Tasks.Task.Delay(50).Wait();
            }
        }
    }

    private static string LeaveArtefacts(HeadlessGame game, string name)
    {
        Directory.CreateDirectory(ArtefactFolder);
        var log = Path.Combine(ArtefactFolder, $"{name}.log");
        File.WriteAllText(log, game.Journal.ToString());
        if (!game.Running)
            return $"log: {log} (no picture: the game was not running)";
        var picture = Path.Combine(ArtefactFolder, $"{name}.png");
        try
        {
            using (game.App.Enter())
                FrameCapture.SavePng(game.Picture(), picture);
        }
        catch (Exception exception)
        {
            return $"log: {log} (no picture: {exception.Message})";
        }
        return $"picture: {picture}, log: {log}";
    }
}

public sealed class JourneyFailedException(string journey, Exception failure, string artefacts)
    : Exception($"Journey {journey} failed: {failure.Message}\n  {artefacts}", failure);
