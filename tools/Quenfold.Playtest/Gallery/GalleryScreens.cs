using Quenfold.Desktop.Headless;
using Quenfold.Game.Theme;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// Every screen and state the gallery pictures, in the order of the contact sheets: first the theme's sheets of
/// every widget in every state, then the game's screens. Adding a screen is one line: its class, a state name if
/// it has several, and the steps that bring a new game to it.
/// </summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        .. WidgetGallery.Sheets.Select(sheet => Sheet(sheet.Name, sheet.Build)),
    ];

    private static GalleryShot Shot(string screen, Action<HeadlessGame> bringTo) => new(screen, null, bringTo);

    private static GalleryShot Shot(string screen, string state, Action<HeadlessGame> bringTo) => new(screen, state, bringTo);

    private static GalleryShot Sheet(string name, Action<Engine.Scenes.SceneObject> build) =>
        new(name, null, _ => WidgetGallery.Show(build), OnBareStage: true);
}
