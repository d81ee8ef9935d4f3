using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Shell.Connectivity;
using Quenfold.Game.Shell.Routines;
using Quenfold.Game.Shell.Session;
using Quenfold.Publisher;

namespace Quenfold.Game.Scenes;

/// <summary>
/// What the launcher calls: register the scenes in build order, then start the boot. The publisher services are
/// started first by the launcher, which knows their settings.
/// </summary>
public static class GameScenes
{
    /// <summary>Registers the boot, the intro and the game scene, in this order, then the mini-games that only a forced start opens.</summary>
    public static void Register(Application app)
    {
        app.Scenes.Register(SceneFlow.BootScene, BootScene.Build);
        app.Scenes.Register(SceneFlow.IntroScene, IntroScene.Build);
        app.Scenes.Register(SceneFlow.GameScene, GameScene.Build);
        app.Scenes.Register(Minigames.MinigameScenes.BaseScene, Minigames.Base.BaseScene.Build);
        app.Scenes.Register(Minigames.MinigameScenes.MergeScene, Minigames.Merge.MergeScene.Build);
        app.Scenes.Register(FightScenes.RaidScene, FightScenes.BuildRaid);
        app.Scenes.Register(FightScenes.RankScene, FightScenes.BuildRank);
        app.Scenes.Register(FightScenes.SiegeScene, FightScenes.BuildSiege);
    }

    /// <summary>Loads the save, sets up the objects that live from boot to quit and opens the boot scene.</summary>
    public static void StartBoot(Application app, StartOptions options)
    {
        using var scope = app.Enter();
        if (app.Services.Find<BrixelServices>() is null)
            throw new InvalidOperationException("Start the publisher services before the boot");
        if (options.Scene is { Length: > 0 } forced && !app.Scenes.Exists(forced))
            throw new ArgumentException($"There is no scene named '{forced}'. Scenes: {string.Join(", ", app.Scenes.Names)}");
        app.Services.Set(options);
        StoredLanguage.Use(app);
        ShellSeams.Connect();
        Model.ModelSeams.Current.Analytics = new Analytics.ModelAnalytics();
        Shop.ShopAnalytics.Connect();
        Shop.Videos.RVGoldEncounter.Install();
        Shop.GearSets.GearSetGenerator.Install();
        Shop.Vip.VIPController.Install();
        Shop.Offers.GearChoiceOfferShop.Install(app);
        Debug.Cheats.CheatsGame.Install();
        Shell.Hud.WalletBar.HammerWalletVisibility.Install();
        Modes.Rank.RankModeController.Install();
        TuningAsset.RegisterShipped(app);
        SessionDataController.OnBeforeSceneLoadRuntimeMethod();
        SceneAttachment.GetInstance();
        app.Scenes.Persistent.Add(new SceneObject(app, nameof(InternetConnectivityCheck)).With(new InternetConnectivityCheck()));
        app.Scenes.LoadNow(SceneFlow.BootScene);
    }
}
