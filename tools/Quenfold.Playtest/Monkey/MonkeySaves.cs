using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Debug.Cheats;
using Quenfold.Game.Shell.Boot;
using Quenfold.Playtest.Seed;

namespace Quenfold.Playtest.Monkey;

/// <summary>How far the save is that a leg starts from.</summary>
public enum SaveAge
{
    Early,
    Middle,
    Late,
}

/// <summary>
/// The data folders the legs start from, made once per run: each holds the demonstration world, and the middle and
/// late ones a save that was played past the story and moved on through the debugger's own cheats, then quit. A
/// leg plays on a copy, so every leg of a seed starts from the same files, and each time the seed is played again:
/// the saves are played with the monkey's seed, and their legs with seeds of their own, so their cloud ids differ.
/// </summary>
public sealed class MonkeySaves(int seed) : IDisposable
{
    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    private readonly string root = Directory.CreateTempSubdirectory("quenfold-monkey-").FullName;
    private readonly Dictionary<SaveAge, string> made = [];

    /// <summary>A fresh folder holding a copy of the save of this age, for one leg; deleted with the others.</summary>
    public string CopyOf(SaveAge age, int leg)
    {
        var copy = Path.Combine(root, $"leg-{leg}");
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
        CopyFolder(Template(age), copy);
        return copy;
    }

    private string Template(SaveAge age)
    {
        if (made.TryGetValue(age, out var folder))
            return folder;
        folder = Path.Combine(root, age.ToString().ToLowerInvariant());
        Directory.CreateDirectory(folder);
        DemoWorld.SeedAsync(folder, ContentLocator.Find(), HeadlessHost.DefaultStart).GetAwaiter().GetResult();
        if (age != SaveAge.Early)
            Play(folder, age);
        made[age] = folder;
        return folder;
    }

    /// <summary>Plays through the story, then moves the save as far as its age.</summary>
    private void Play(string folder, SaveAge age)
    {
        using var game = new HeadlessGame(folder, seed, repeatableCloud: true);
        using (game.App.Enter())
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name is SceneFlow.GameScene or SceneFlow.IntroScene, "A scene after the boot", 60);
            for (var taps = 0; game.App.Scenes.Active?.Name == SceneFlow.IntroScene && taps < 600; taps++)
            {
                game.RunSeconds(1);
                game.TapAt(Middle);
            }
            game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 60);
            var late = age == SaveAge.Late;
            game.OnMainThread(() =>
            {
                CheatsGame.JumpTo(late ? 30 : 8, 0);
                CheatsGame.StarUpAllHeroes();
                CheatsGame.LevelUpAllHeroes(late ? 120 : 30);
                CheatsGame.FillAllHeroGear(late ? "epic" : "rare");
                CheatsGame.ResourcesUpAll();
                CheatsGame.SetDiceOn(true);
                if (late)
                    CheatsGame.ResourcesUpAll();
            });
            game.RunSeconds(5);
            game.Quit();
        }
        var errors = game.Journal.Errors;
        if (errors.Count > 0)
            throw new InvalidOperationException($"Making the {age} save logged: {errors[0].Message}");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var directory in Directory.GetDirectories(from))
            CopyFolder(directory, Path.Combine(to, Path.GetFileName(directory)));
    }

    public void Dispose()
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(root, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 40)
            {
                // The embedded store may still be closing its files.
                SpinWait.SpinUntil(() => false, 50);
            }
        }
    }
}
