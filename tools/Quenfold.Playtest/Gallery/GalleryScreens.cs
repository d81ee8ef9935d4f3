using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// Every screen and state the gallery pictures, in the order of the contact sheets. Adding a screen is one line:
/// its class, a state name if it has several, and the steps that bring a new game to it.
/// </summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        Shot(nameof(WaitingScreen), game => game.WaitUntil(() => game.IsShown("Waiting/Panel"), "The waiting screen")),
    ];

    private static GalleryShot Shot(string screen, Action<HeadlessGame> bringTo) => new(screen, null, bringTo);

    private static GalleryShot Shot(string screen, string state, Action<HeadlessGame> bringTo) => new(screen, state, bringTo);
}
