using Quenfold.Engine;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.Shell.Gallery;

/// <summary>
/// One page of the shell's gallery: the scene it needs, what to open there, and how long to let it run before the
/// picture is taken.
/// </summary>
public sealed record GalleryPage(string Name, string Scene, Action<Application> Show, double Seconds = 1)
{
    /// <summary>Opens the page over a quiet screen: a greeting that started with the scene is put away first.</summary>
    public void Open(Application app)
    {
        DialogPanelController.Instance?.CloseDialog(false);
        Show(app);
    }
}

/// <summary>Every screen of the shell in the state worth looking at, for the gallery and its pictures.</summary>
public static class ShellGallery
{
    public static IReadOnlyList<GalleryPage> Pages { get; } =
    [
        new("SplashAnimation", SceneFlow.BootScene, static _ => SplashAnimation.Instance?.StartAnim(static () => { }), 3),
        new("IntroSlidesPanel", SceneFlow.IntroScene, static _ => { }, 2.5),
        new("LoadingScreen_Pattern", SceneFlow.GameScene, static _ => Curtain(flash: false), 1),
        new("LoadingScreen_Flash", SceneFlow.GameScene, static _ => Curtain(flash: true), 1),
        new("LoadingScreen_Ad", SceneFlow.GameScene, static _ => LoadingScreen.Instance?.FadeAd(true, null, 0.5f, 0.2f), 1),
        new("FadeoutScreen", SceneFlow.GameScene, static _ => FadeoutScreen.Instance?.FadeIn("UI.Label.Loading"), 1),
        new("ConfirmationPanel", SceneFlow.GameScene, static _ => ConfirmationPanel.Instance?.Show("UI.Label.Oops", "UI.Label.Internet", null)),
        new("YesNoPanel", SceneFlow.GameScene, static _ => YesNoPanel.Instance?.Show(ProgressWipe.FirstTitle, ProgressWipe.FirstQuestion, null, null)),
        new("RVConfirmationPanel", SceneFlow.GameScene, static _ => RVConfirmationPanel.Instance?.Show(null, null)),
        new("GDPRPanel", SceneFlow.GameScene, static app => app.Scenes.Active?.Add(ConfirmationPanelViews.Consent()).GetComponent<GDPRPanel>()?.Container.SetActive(true)),
        new("DialogPanelController", SceneFlow.GameScene, static _ => DialogPanelController.Instance?.PlayDialog("weapon"), 2),
        new("SettingsPanel", SceneFlow.GameScene, static _ => SettingsPanel.Instance?.Display()),
        new("PlayerProfilePanel", SceneFlow.GameScene, static _ => PlayerProfilePanel.Instance?.Display()),
        new("TavernPanel", SceneFlow.GameScene, static _ => TavernPanel.Instance?.Display()),
        new("NavBarController_Classic", SceneFlow.GameScene, static _ => ShowBar(lootDie: false)),
        new("NavBarController_LootDie", SceneFlow.GameScene, static _ => ShowBar(lootDie: true)),
    ];

    // The curtain closed over the game with one face or the other.
    private static void Curtain(bool flash)
    {
        if (LoadingScreen.Instance is not { } curtain)
            return;
        curtain.ForceFlash = flash;
        curtain.Fade(true, null, 0.2f, 100);
    }

    private static void ShowBar(bool lootDie)
    {
        if (NavBarController.Instance is not { } bar)
            return;
        bar.LegacyContainer.SetActive(!lootDie);
        bar.LootProgressionContainer?.SetActive(lootDie);
        if (lootDie)
        {
            foreach (var button in bar.LootProgressionNavBarButtons)
            {
                button.EnsureBound();
                button.Select(button.Type == NavBarButtonType.Home, false);
                button.RefreshStates();
            }
        }
        // The bar greets its first appearance with a dialog; the picture shows the bar alone.
        Database.Instance.SetData(DialogPanelController.CompletedKeyPrefix + "pvp", true, false);
        DialogPanelController.Instance?.CloseDialog(false);
        bar.Show();
    }
}
