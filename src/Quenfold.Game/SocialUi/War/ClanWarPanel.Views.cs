/*
 * Fills the war screen from the clan and war that the rest of the panel has read. ForceRefresh
 * picks RefreshComplete when a reward can be collected and RefreshActive when a war is there, and
 * each switches its own container on and the other off. The result view draws in two passes,
 * because the enemy clan has to be fetched. Claiming hands the rewards to the chest screen and
 * closes the panel.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The war screen's two views, and claiming the result's reward.</summary>
public sealed partial class ClanWarPanel
{
    public const string RewardPlacement = "clan_war_reward";
    public const string UnknownEnemy = "???";
    public const string UnknownWinner = "Unknown";

    /// <summary>
    /// Redraws everything from the stored state, so a back-end refresh while the panel is open also
    /// returns the player to the activities tab.
    /// </summary>
    public void RefreshActive()
    {
        if (war is not { } shown || clan is not { } own)
            return;
        // The war stores its sides as clan 1 and clan 2, so they are turned into own and enemy
        // here. With clan1Points 300 and clan2Points 500, a player in clan 2 gets 500 as own
        // points, 300 as enemy points and Clan1 as the enemy.
        var mine = shown.clan1Id == own.id;
        var (ownPoints, enemyPoints) = mine ? (shown.clan1Points, shown.clan2Points) : (shown.clan2Points, shown.clan1Points);
        var enemy = mine ? shown.Clan2 : shown.Clan1;
        ShowSide(Active.PlayerClanNameLabel, Active.PlayerClanPointsLabel, Active.PlayerClanIcon, Active.PlayerClanBackgroundIcon, own.name, own.iconIndex, own.backgroundIndex, ownPoints);
        // The points come from the war itself, so they show even when the enemy clan is null and
        // its name falls back to question marks.
        ShowSide(Active.EnemyClanNameLabel, Active.EnemyClanPointsLabel, Active.EnemyClanIcon, Active.EnemyClanBackgroundIcon, enemy?.name ?? UnknownEnemy, enemy?.iconIndex ?? 0, enemy?.backgroundIndex ?? 0, enemyPoints);
        Active.Progress.Value = WarRules.Share(ownPoints, enemyPoints);
        Active.MultiplierLabel.Text = WarRules.Multiplier(ClanConfig.Instance?.GetMultiplierForLocalPlayer() ?? 1);
        ActivateTab(true);
        Active.ActiveContainer.SetActive(true);
        Complete.CompleteContainer.SetActive(false);
        // The loop walks a copy, since destroying cards may change the list of children.
        foreach (var card in ContributionsParent.Children.ToList())
        {
            card.SetActive(false);
            card.Destroy();
        }
        var contributions = WarRules.Contributions(own, shown);
        for (var i = 0; i < contributions.Count; i++)
        {
            var card = ContributionCardPrefab();
            ContributionsParent.Add(card);
            card.GetComponent<ClanWarPlayerCard>()!.Setup(own, contributions[i].Member, contributions[i].Points, i);
        }
        CloseButton.Owner.SetActive(true);
        RewardsButton.Owner.SetActive(true);
    }

    /// <summary>
    /// Own side, points and winner are drawn at once; the enemy's name, crest and MVP follow after
    /// the fetch.
    /// </summary>
    public async Task RefreshComplete()
    {
        if (clan?.previousWar is not { } result || clan is not { } own)
            return;
        ShowSide(Complete.CompletePlayerClanNameLabel, Complete.CompletePlayerClanPointsLabel, Complete.CompletePlayerClanIcon, Complete.CompletePlayerClanBackgroundIcon, own.name, own.iconIndex, own.backgroundIndex, result.points);
        Complete.CompleteEnemyClanPointsLabel.Text = ConversionUtils.ToAA(result.enemyPoints, 2);
        Complete.CompleteProgress.Value = WarRules.Share(result.points, result.enemyPoints);
        ShowMvp(Complete.MVPClan1, Complete.CompletePlayerMVPIcon, Complete.CompletePlayerMVPNameLabel, Complete.CompletePlayerMVPPointsLabel, own, result.mvpId, result.mvpPoints);
        // Hidden until the enemy clan arrives, and it stays hidden if none does.
        Complete.MVPClan2.SetActive(false);
        // These values are what the enemy side shows when the fetch yields no clan.
        string enemyName = UnknownWinner;
        int enemyIcon = 0, enemyBackground = 0;
        // ShowWinner copies pictures already on a crest, so the own crest must have been drawn by
        // ShowSide before this.
        if (result.isWin)
            ShowWinner(own.name, Complete.CompletePlayerClanIcon, Complete.CompletePlayerClanBackgroundIcon);
        else
            ShowWinner(UnknownWinner, Complete.CompleteEnemyClanIcon, Complete.CompleteEnemyClanBackgroundIcon);
        Active.ActiveContainer.SetActive(false);
        Complete.CompleteContainer.SetActive(true);
        // The result view offers its claim button instead, which closes the panel even when there
        // is nothing to hand out.
        CloseButton.Owner.SetActive(false);
        RewardsButton.Owner.SetActive(false);
        var (enemy, _) = await CloudClanController.Instance.FetchClanAsync(result.enemyId);
        // The panel may have been destroyed during the await, and its labels must not be touched
        // then.
        if (!IsAlive)
            return;
        if (enemy is not null)
        {
            enemyName = enemy.name ?? UnknownWinner;
            enemyIcon = enemy.iconIndex;
            enemyBackground = enemy.backgroundIndex;
            ShowMvp(Complete.MVPClan2, Complete.CompleteEnemyMVPIcon, Complete.CompleteEnemyMVPNameLabel, Complete.CompleteEnemyMVPPointsLabel, enemy, result.enemyMvpId, result.enemyMvpPoints);
        }
        PlayerWords.Show(Complete.CompleteEnemyClanNameLabel, enemyName);
        ClanCrest.Show(Complete.CompleteEnemyClanBackgroundIcon, Complete.CompleteEnemyClanIcon, enemyIcon, enemyBackground);
        // After a loss the first pass could only name an unknown winner, so it is repeated now
        // that the enemy crest has its pictures.
        if (!result.isWin)
            ShowWinner(enemyName, Complete.CompleteEnemyClanIcon, Complete.CompleteEnemyClanBackgroundIcon);
    }

    public void OnCompleteClaimRewards()
    {
        var clans = CloudClanController.Instance;
        // The rewards are generated before the war is marked as collected; an empty list skips
        // both the marking and the chest screen.
        var rewards = clans.GenerateClanWarReward();
        if (rewards.Length > 0)
        {
            clans.MarkClanWarRewardCollected();
            ChestOpeningScreen.Instance?.Display([], [.. rewards], RewardPlacement, true, ChestOpeningScreen.DefaultChestIcon);
        }
        Close();
    }

    private static void ShowSide(Label nameLabel, Label pointsLabel, Image iconImage, Image backgroundImage, string? name, int icon, int background, long points)
    {
        PlayerWords.Show(nameLabel, name);
        ClanCrest.Show(backgroundImage, iconImage, icon, background);
        pointsLabel.Text = ConversionUtils.ToAA(points, 2);
    }

    private void ShowWinner(string? name, Image icon, Image background)
    {
        PlayerWords.Show(Complete.WinnerClanName, name);
        Complete.WinnerClanIcon.Picture = icon.Picture;
        Complete.WinnerClanBackground.Picture = background.Picture;
    }

    private static void ShowMvp(SceneObject block, Image icon, Label nameLabel, Label pointsLabel, Clan side, string id, long points)
    {
        PlayerCachedData? best = null;
        // An empty id, or an id that is not among the side's members, hides the whole block. The
        // null check in this condition is what lets the code below use best.
        var found = !string.IsNullOrEmpty(id) && side.TryGetMember(id, out best) && best is not null;
        block.SetActive(found);
        if (!found)
            return;
        icon.Picture = ProfileIcons.At(best!.ProfileIconIndex);
        PlayerWords.Show(nameLabel, NetUtils.CleanName(best.UserName));
        pointsLabel.Text = ConversionUtils.ToAA(points, 2);
    }
}
