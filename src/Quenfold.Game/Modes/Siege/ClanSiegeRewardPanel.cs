using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// The siege ladder: a row per stage with the rewards it would grant now, rolled anew at each opening, and a tag
/// on the stage the clan's points reach.
/// </summary>
public sealed class ClanSiegeRewardPanel : GamePanelController<ClanSiegeRewardPanel>
{
    public required ClanSiegeRewardStageComponent[] RewardComponents { get; init; }
    public required Button CloseButton { get; init; }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal() => Setup();

    /// <summary>The points shown: the finished siege's while its reward waits, else the running one's.</summary>
    public static long Points()
    {
        var clans = CloudClanController.Instance;
        return clans.CanCollectClanSiegeReward() ? clans.PlayerClan!.previousSiege!.Points : clans.PlayerClanSiege?.Points ?? 0;
    }

    public void Setup()
    {
        if (ClanConfig.Instance is not { SiegeStages.Length: > 0 } config)
            return;
        var texts = DataLoader.Instance;
        var current = config.GetSiegeStageForPoints(Points());
        var last = config.SiegeStages.Length - 1;
        for (var i = 0; i < Math.Min(RewardComponents.Length, config.SiegeStages.Length); i++)
        {
            var row = RewardComponents[i];
            row.StageNumber.Text = texts.GetLocalized("UI.Label.StageCount", i + 1);
            row.CurrentTag.SetActive(i == current);
            foreach (var tile in row.RewardParent.Children.ToList())
                tile.Destroy();
            var offset = i == last ? 1 : 0;
            foreach (var reward in GearGenerator.Instance.GenerateRewardsFromTemplate(config.SiegeStages[i].Reward))
                InstantiateReward(new RewardMap(reward.id, ScaleByTier(config, reward.amount, offset)), row.RewardParent);
        }
    }

    /// <summary>One previewed reward, by the tile rule all the clan's previews share.</summary>
    public static void InstantiateReward(RewardMap reward, SceneObject parent) => RewardTiles.Instantiate(reward, parent);

    /// <summary>The tier scale, or the template's amount for a player no longer in a clan.</summary>
    internal static int ScaleByTier(ClanConfig config, int amount, int offset) =>
        CloudClanController.Instance.PlayerClan is null ? amount : config.GetTierRewardScale(amount, offset);
}
