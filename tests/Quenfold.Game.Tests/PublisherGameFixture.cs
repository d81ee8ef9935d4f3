/*
 * Gives tests running publisher services on a headless host. The constructor enters the
 * application, sets the text source and lets the caller adjust the loaded settings before
 * BrixelServices starts with them. Tests then move time on with Run, and Dispose must follow to
 * leave the scope and delete the temporary folder.
 */
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Tests.Shell;
using Quenfold.Publisher;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Tests;

/// <summary>A headless application with the publisher services started and the theme reading the English texts.</summary>
public sealed class PublisherGameFixture : IDisposable
{
    /// <summary>
    /// Read on first use and then shared by the fixtures. The first line is skipped, column 0 is
    /// the key and column 1 the text; a duplicate key makes ToDictionary throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> english = new(() =>
        File.ReadAllLines(Path.Combine(ContentLocator.Find(), "Data", "Localization", "TEXTS.tsv")).Skip(1)
            .Select(line => line.Split('\t')).ToDictionary(cells => cells[0], cells => cells[1]));

    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-publisher-game-").FullName;
    private readonly Application.Scope scope;

    public PublisherGameFixture(Func<Application, IHouseAdScreen?>? adScreen = null, Action<PublisherSettings>? configure = null)
    {
        Host = new HeadlessHost(new DiskFileSystem(folder), seed: 3);
        App = new Application(Host);
        scope = App.Enter();
        App.Services.Set<ITextSource>(new TableTexts(english.Value));
        var settings = PublisherSettings.Load(ContentLocator.Find());
        configure?.Invoke(settings);
        Services = BrixelServices.Start(App, new BrixelOptions("com.quenfold.test", "1.0", settings) { AdScreen = adScreen?.Invoke(App) });
    }

    public HeadlessHost Host { get; }
    public Application App { get; }
    public BrixelServices Services { get; }

    /// <summary>
    /// Rounds up to whole frames, so a fraction of a frame still runs one.
    /// </summary>
    public void Run(double seconds) => Host.Run(App, (int)Math.Ceiling(seconds / HeadlessHost.FrameStep));

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
