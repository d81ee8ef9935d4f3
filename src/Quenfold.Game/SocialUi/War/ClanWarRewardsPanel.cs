using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.War;

/// <summary>
/// What the clan gets for winning or losing the war: the win previewed one tier above the clan's, the loss one
/// below, and gear rolled anew at each opening.
/// </summary>
public sealed class ClanWarRewardsPanel : GamePanelController<ClanWarRewardsPanel>
{
    /// <summary>Left empty: the war's time is on the war screen behind.</summary>
    public required Label TimerLabel { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject WinParent { get; init; }
    public required SceneObject LoseParent { get; init; }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal() => Refresh();

    public void Refresh()
    {
        foreach (var child in WinParent.Children.Concat(LoseParent.Children).ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }
        if (ClanConfig.Instance is not { } config)
            return;
        var generator = GearGenerator.Instance;
        var win = Scale(config, generator.GenerateRewardsFromTemplate(config.ClanWarWinReward), 1);
        var lose = Scale(config, generator.GenerateRewardsFromTemplate(config.ClanWarLoseReward), -1);
        foreach (var reward in win)
            InstantiateReward(reward, WinParent);
        foreach (var reward in lose)
            InstantiateReward(reward, LoseParent);
    }

    /// <summary>One previewed reward, by the tile rule all the clan's previews share.</summary>
    public static void InstantiateReward(RewardMap reward, SceneObject parent) => RewardTiles.Instantiate(reward, parent);

    private static RewardMap[] Scale(ClanConfig config, RewardMap[] rewards, int offset) =>
        CloudClanController.Instance.PlayerClan is null ? rewards : config.ScaleRewardByTier(rewards, offset);
}
