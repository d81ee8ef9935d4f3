/*
 * Brings the whole game up on a ShellFixture for the boot tests. Start fills the application's
 * services with settings, texts, model data and languages before anything that reads them starts,
 * and returns the fixture so that calls can be chained. The boot then advances only as frames run,
 * which tests do with RunUntilScene or Tap.
 */
using System.Numerics;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Tests.Model;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shell.Boot;

/// <summary>Starts the game on a fixture as the launcher does: publisher services, scenes, boot.</summary>
public static class GameBoot
{
    public static ShellFixture Start(this ShellFixture game, StartOptions? options = null, IReadOnlyList<string>? timeServers = null, string page = "", string remoteJson = "{}")
    {
        var shipped = ConfigFiles.Load<ShellSettings>(ContentLocator.Find(), ShellSettings.FileName);
        // Only the package identifier and key pieces are carried over from the shipped settings.
        // The time server list and connectivity page stay empty unless the test passes them.
        game.App.Services.Set(new ShellSettings
        {
            PackageIdentifier = shipped.PackageIdentifier,
            SaveKeyPieces = shipped.SaveKeyPieces,
            TimeServers = timeServers ?? [],
            ConnectivityPage = page,
        });
        game.App.Services.Set<ITextSource>(new KeyTexts());
        // Built for what its constructor sets up on this game; the instance itself is not needed
        // afterwards.
        _ = new ModelFixture(remoteJson: remoteJson, shell: game);
        game.App.Services.Set(new GameConfig
        {
            Languages =
            [
                new LanguageDefinition { Name = "English", Code = "en", SystemLanguage = "English" },
                new LanguageDefinition { Name = "Deutsch", Code = "de", SystemLanguage = "German" },
                new LanguageDefinition { Name = "Español", Code = "es", SystemLanguage = "Spanish" },
            ],
        });
        BrixelServices.Start(game.App, new BrixelOptions(shipped.PackageIdentifier, "1.0.0", PublisherSettings.Load(ContentLocator.Find())));
        // The boot opens scenes by name, so they must be registered before it starts.
        GameScenes.Register(game.App);
        GameScenes.StartBoot(game.App, options ?? new StartOptions());
        return game;
    }

    /// <summary>
    /// With no active scene this is empty text, which matches no scene name.
    /// </summary>
    public static string ActiveScene(this ShellFixture game) => game.App.Scenes.Active?.Name ?? "";

    /// <summary>
    /// Running out of time gives false, so callers have to assert the result.
    /// </summary>
    public static bool RunUntilScene(this ShellFixture game, string scene, double seconds = 30) =>
        game.Host.RunUntil(game.App, () => game.ActiveScene() == scene, seconds);

    /// <summary>A press and release at the middle of the window, then one frame.</summary>
    public static void Tap(this ShellFixture game)
    {
        // Half of 540 by 960, the window size this relies on.
        var middle = new Vector2(270, 480);
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Down, middle));
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Up, middle));
        game.Run();
    }
}
