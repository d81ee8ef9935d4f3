using Quenfold.Cloud.Documents;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.SocialUi;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.SocialUi.War;
using Quenfold.Game.Tests.Online;

namespace Quenfold.Game.Tests.SocialUi;

/// <summary>A scene of the castle, siege and war screens in an online game, and the service's own writes they show.</summary>
internal static class ClanScreens
{
    public const string SceneName = "ClanScreens";

    /// <summary>Loads the screens into the game and waits until they are set up.</summary>
    public static async Task OpenAsync(OnlineWorld world, OnlinePlayer player)
    {
        player.Do(() =>
        {
            player.App.Scenes.Register(SceneName, Build);
            player.App.Scenes.Load(SceneName);
        });
        await world.UntilAsync(() => player.In(() => ClanCastlePanel.Instance is not null && ClanWarPanel.Instance is not null), "the clan screens");
    }

    /// <summary>Two players who each lead a clan of their own, the screens open in the first one's game.</summary>
    public static async Task<(OnlinePlayer First, OnlinePlayer Second)> OpenRivalsAsync(OnlineWorld world, string firstClan, string secondClan)
    {
        var first = await world.JoinAsync();
        var second = await world.JoinAsync();
        await first.Run(() => first.Clans.CreateClanAsync(firstClan, "", 0, 0, 0, 0));
        await second.Run(() => second.Clans.CreateClanAsync(secondClan, "", 0, 0, 0, 0));
        await OpenAsync(world, first);
        return (first, second);
    }

    private static void Build(Scene scene)
    {
        SocialLayers.Add(scene, ClanSiegePanelView.Build(), ClanWarPanelView.Build());
        SocialLayers.Add(scene, ClanCastlePanelView.Build(), ClanBuildingPanelView.Build(), ClanHousePanelView.Build(), ClanCastleInfoView.Build());
        SocialLayers.Add(scene, ClanSiegeRewardPanelView.Build(), ClanWarInfoPanelView.Build(), ClanWarRewardsPanelView.Build());
        SocialLayers.Add(scene, ChatPlayerProfilePanelView.Build());
        scene.Add(ClanWarHUDView.Build(), ClanSiegeBattlePanelView.Build(), Game.Shell.Panels.ConfirmationPanelViews.YesNo());
    }

    /// <summary>Runs frames until a panel's fade-in has shown it.</summary>
    public static Task ShownAsync(OnlineWorld world, OnlinePlayer player, Func<bool> open, string what) =>
        world.UntilAsync(() => player.In(open), what);

    /// <summary>A write only the service may make: rounds, their results, a clan's tier.</summary>
    public static async Task WriteAsServiceAsync(OnlineWorld world, WriteKind kind, string path, params (string, object?)[] fields) =>
        Assert.True((await world.Service.Engine.CommitAsServiceAsync([CloudWrites.Make(kind, path, fields)], [], default)).Succeeded, path);
}
