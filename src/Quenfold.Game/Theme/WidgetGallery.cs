using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;

namespace Quenfold.Game.Theme;

/// <summary>
/// Sheets that show every widget of the theme in every state, for looking at the theme as a whole. Texts on the
/// sheets are sample words, not keys.
/// </summary>
public static class WidgetGallery
{
    /// <summary>The sheets by name: the widgets, and the ones that lie over a screen.</summary>
    public static IReadOnlyList<(string Name, Action<SceneObject> Build)> Sheets { get; } =
    [
        ("WidgetSheet", WidgetSheet.Build),
        ("OverlaySheet", OverlaySheet.Build),
        ("RaritySheet", RaritySheet.Build),
        ("WorldSheet", WorldSheet.Build),
    ];

    /// <summary>Renders every sheet on a headless application of its own and writes NAME.png into the folder.</summary>
    public static IReadOnlyList<string> Render(string folder)
    {
        var written = new List<string>();
        foreach (var (name, build) in Sheets)
        {
            var path = Path.Combine(folder, name + ".png");
            RenderSheet(build, path);
            written.Add(path);
        }
        return written;
    }

    /// <summary>Builds one sheet into a fresh layer of the current application, with sample words.</summary>
    public static SceneObject Show(Action<SceneObject> build)
    {
        var app = Application.Current;
        app.Services.Set<ITextSource>(new KeyTexts());
        app.Renderer.BackgroundColor = Palette.Backdrop;
        var layer = UiLayer.Create("Gallery", 0, persistent: true);
        build(layer);
        return layer;
    }

    private static void RenderSheet(Action<SceneObject> build, string path)
    {
        var data = Directory.CreateTempSubdirectory("quenfold-gallery-").FullName;
        try
        {
            using var host = new HeadlessHost(new DiskFileSystem(data));
            var app = new Application(host);
            using (app.Enter())
                Show(build);
            // A few frames let layouts settle and presses land; then the picture.
            host.Run(app, 3);
            FrameCapture.SavePng(FrameCapture.Take(host, app), path);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Presses a widget as a finger would once it is live, so a sheet can show it held down.</summary>
    internal static void Hold(Selectable widget) => widget.Owner.AddComponent(new HoldOnStart { Widget = widget });
}

internal sealed class HoldOnStart : Component
{
    public required Selectable Widget { get; init; }

    protected override void OnStart() => ((IPointerDownHandler)Widget).OnPointerDown(new PointerData());
}
