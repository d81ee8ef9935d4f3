using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;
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
        Shot(nameof(SplashAnimation), game => game.WaitUntil(() => game.Shown<SplashAnimation>() is not null, "The splash")),
        Shot(nameof(IntroSlidesPanel), game => game.WaitUntil(() => game.Shown<IntroSlidesPanel>() is not null, "The first slide of the story", 60)),
        Shot(nameof(SettingsPanel), game =>
        {
            game.WaitUntil(() => game.Shown<SettingsPanel>()?.SettingsHUDButton is { } button && game.CanTap(button.Owner), "The settings button", 60);
            game.Tap(game.Shown<SettingsPanel>()!.SettingsHUDButton!);
            game.WaitUntil(() => game.Shown<SettingsPanel>()!.IsOpen(), "The settings panel opening");
        }) with { Scene = SceneFlow.GameScene },
        .. MinigameShots.All,
    ];

    private static GalleryShot Shot(string screen, Action<HeadlessGame> bringTo) => new(screen, null, bringTo);

    private static GalleryShot Shot(string screen, string state, Action<HeadlessGame> bringTo) => new(screen, state, bringTo);

    private static GalleryShot Sheet(string name, Action<SceneObject> build) =>
        new(name, null, _ => WidgetGallery.Show(build), OnBareStage: true);
}
