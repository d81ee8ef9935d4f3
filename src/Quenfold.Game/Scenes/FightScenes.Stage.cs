using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Scenes;

/// <summary>
/// What every fight scene is made of, in the order its parts must be created: the game's stage with the fight, the
/// hero team and the path, but no campaign loop; then the combat HUDs, the reward screens, the dialogs and last the
/// curtain, which starts closed and is opened by <see cref="Main"/>.
/// </summary>
internal sealed class FightStage(Scene scene)
{
    public float TickPerSecond { get; init; } = StageLayout.TickPerSecond;

    /// <summary>Every request for the first-person view is ignored: the fight is always seen whole.</summary>
    public bool ForceTeamBattles { get; init; }

    public void AddStage()
    {
        var app = scene.App;
        SceneBasics.Add(scene);
        scene.Add(new SceneObject(app, nameof(Main)).With(new Main { LevelId = SceneFlow.GameScene }));
        scene.Add(CombatStageView.Camera(app));
        scene.Add(new SceneObject(app, nameof(CameraHighlightController)).With(new CameraHighlightController()));
        scene.Add([.. CombatStageView.World(app).Where(IsNotCampaign).Select(Tuned)]);
        scene.Add(new SceneObject(app, "Music").With(new BackgroundAudio { SFX = "music_journey" }));
    }

    /// <summary>The combat HUDs, with the sudden-death marker: every competitive fight runs its timer.</summary>
    public void AddHuds(bool wallet)
    {
        scene.Add(EquipmentHUDView.Build(out _), HeroDeckHUDView.Build(out _), SuddenDeathPanelView.Build());
        if (wallet)
            scene.Add(Shell.Hud.WalletBar.InventoryHUDView.BuildLayer(centred: true));
    }

    public void AddRewards() => scene.Add(ChestOpeningScreenView.Build(), GearChoicePanelView.Build());

    public void AddDialogs(bool yesNo)
    {
        scene.Add(DialogPanelView.Build(SceneAssets.Current.Get<DialogDataManager>()));
        scene.Add(ConfirmationPanelViews.Confirmation(), ConfirmationPanelViews.RewardedVideo());
        if (yesNo)
            scene.Add(ConfirmationPanelViews.YesNo());
        scene.Add(OverlayViews.Black(), OverlayViews.Waiting());
        scene.Add(LoadingScreenView.Build(startsClosed: true));
    }

    private static bool IsNotCampaign(SceneObject part) => part.GetComponent<CombatControllerIdle>() is null;

    /// <summary>The stage's path and fight, made again with this scene's pace and view.</summary>
    private SceneObject Tuned(SceneObject part)
    {
        if (part.GetComponent<ParallaxController>() is not null)
            return new SceneObject(scene.App, part.Name).With(new ParallaxController { TickPerSecond = TickPerSecond });
        if (part.GetComponent<CombatScene>() is { } fight)
            return new SceneObject(scene.App, part.Name).With(new CombatScene { EncounterParent = fight.EncounterParent, ForceTeamBattles = ForceTeamBattles });
        return part;
    }
}
