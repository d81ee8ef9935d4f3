using Quenfold.Engine.Scenes;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Hud;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Scenes;

/// <summary>The game scene. Its curtain starts closed and Main opens it.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var app = scene.App;
        SceneBasics.Add(scene);
        scene.Add(new SceneObject(app, nameof(Main)).With(new Main { LevelId = SceneFlow.GameScene }));
        scene.Add(HudView.Build(out var settings));
        scene.Add(SettingsPanelView.Build(settings));
        scene.Add(GearChoicePanelView.Build());
        scene.Add(ConfirmationPanelViews.Confirmation(), ConfirmationPanelViews.YesNo(), ConfirmationPanelViews.RewardedVideo());
        scene.Add(LoadingScreenView.Build(startsClosed: true));
    }
}
