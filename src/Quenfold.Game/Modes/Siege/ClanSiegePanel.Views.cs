/*
 * Fills the siege screen for a running or a finished siege and pays out the finished siege's
 * reward. RefreshActive and RefreshFinished each switch on their own container and switch off the
 * other, then read the clan data and ClanConfig anew, so they can be called repeatedly; old cards
 * and tiles are removed before new ones are added. CollectReward takes the reward, opens the chest
 * screen and closes the panel.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Siege;

/// <summary>The two views of the siege screen, and collecting the finished siege's reward.</summary>
public sealed partial class ClanSiegePanel
{
    public const string RewardPlacement = "clan_siege_reward";

    public void RefreshActive()
    {
        ActiveContainer.SetActive(true);
        FinishedContainer.SetActive(false);
        var clans = CloudClanController.Instance;
        // The pattern also demands at least one stage, since the stage and maximum lookups below
        // depend on the list; if anything is missing, the screen closes.
        if (clans.PlayerClanSiege is not { } siege || clans.PlayerClan is not { } clan || ClanConfig.Instance is not { SiegeStages.Length: > 0 } config)
        {
            CloseSoon();
            return;
        }
        var texts = DataLoader.Instance;
        // Stages count from 0, so the labels show stage + 1.
        var stage = config.GetSiegeStageForPoints(siege.Points);
        var defender = siege.DefenderClan;
        PlayerClanIcon.Picture = clan.GetIcon();
        PlayerClanBackground.Picture = clan.GetBackground();
        PlayerClanNameLabel.Literal = AnimationPlayerClanNameLabel.Literal = true;
        PlayerClanNameLabel.Text = AnimationPlayerClanNameLabel.Text = clan.name ?? "";
        // The defender is null for a disbanded clan; the look numbered 0 stands in for it.
        EnemyClanIcon.Picture = defender?.GetIcon() ?? ClanLook.Icon(0);
        EnemyClanBackground.Picture = defender?.GetBackground() ?? ClanLook.Background(0);
        // A clan's own name is drawn as written; only the disbanded mark is ours, with its colour.
        EnemyClanNameLabel.Literal = defender is not null;
        EnemyClanNameLabel.Text = defender?.name ?? Disbanded;
        displayedSiegeAttempts = CloudClanController.SiegeAttempts;
        AttemptsLabel.Text = displayedSiegeAttempts.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AttemptsLabel.Color = displayedSiegeAttempts <= 0 ? Palette.Shortfall : Palette.White;
        CurrentStageLabel.Text = CurrentStageRewardsLabel.Text = texts.GetLocalized("UI.Label.StageCount", stage + 1);
        SlainCountLabel.Text = texts.GetLocalized("UI.Label.SlainCount", siege.GetSortedDefeatedEnemies().Count, defender?.members.Count ?? 0);
        var max = config.GetSiegeMaxPoints();
        // The cast comes before the division, so 30 of 120 gives 0.25 and not 0; a maximum of 0
        // counts as full, which avoids dividing by it.
        AnimationBar.Value = max <= 0 ? 1 : (float)siege.Points / max;
        ProgressBar.Value = SiegeRules.Bar(siege.Points, max);
        ProgressLabel.Text = siege.Points + "/" + max;
        ClearCards();
        foreach (var member in siege.GetEnemiesCloseToPlayerPower(FightAbove, FightBelow))
            AddCard(FightParent, siege, member, showFight: true);
        // This list takes the defender's members whether slain or standing, so one of them can
        // have a card here and another in the fight list.
        foreach (var member in defender?.GetMembersSortedByPower() ?? [])
            AddCard(SlainParent, siege, member, showFight: false);
    }

    public void RefreshFinished()
    {
        ActiveContainer.SetActive(false);
        FinishedContainer.SetActive(true);
        if (CloudClanController.Instance.PlayerClan?.previousSiege is not { } result || ClanConfig.Instance is not { SiegeStages.Length: > 0 } config)
            return;
        var texts = DataLoader.Instance;
        var stage = config.GetSiegeStageForPoints(result.Points);
        FinishedCurrentStageLabel.Text = CurrentStageRewardsLabel.Text = texts.GetLocalized("UI.Label.StageCount", stage + 1);
        FinishedStageReachedLabel.Text = texts.GetLocalized("UI.Label.SiegeStageReached", stage + 1);
        FinishedEnemyClanName.Literal = true;
        FinishedEnemyClanName.Text = result.DefenderName ?? "";
        ClanCrest.Show(FinishedEnemyClanBackground, FinishedEnemyClanIcon, result.DefenderIcon, result.DefenderBackground);
        FinishedProgressBar.Value = SiegeRules.Bar(result.Points, config.GetSiegeMaxPoints());
        // ToList copies the children first, as destroying a tile may change the collection being
        // walked.
        foreach (var tile in RewardParent.Children.ToList())
            tile.Destroy();
        // This is 1 on the last stage only: with 5 stages that is index 4. GetTierRewardScale
        // takes it along with each amount.
        var offset = stage == config.SiegeStages.Length - 1 ? 1 : 0;
        foreach (var reward in GearGenerator.Instance.GenerateRewardsFromTemplate(config.GetSiegeRewardForPoints(result.Points)))
            InstantiateReward(new RewardMap(reward.id, config.GetTierRewardScale(reward.amount, offset)), RewardParent);
    }

    public void CollectReward()
    {
        var clans = CloudClanController.Instance;
        var rewards = clans.GenerateClanSiegeReward();
        // The reward is generated before it is marked collected, and an empty one leaves the mark
        // and the count of sieges alone; the panel closes either way.
        if (rewards.Count > 0)
        {
            clans.MarkClanSiegeRewardCollected(true);
            CloudClanController.SiegesParticipatedIn++;
            ChestOpeningScreen.Instance?.Display(null, rewards, RewardPlacement, true, ChestOpeningScreen.DefaultChestIcon);
        }
        Close();
    }

    /// <summary>One previewed reward, by the tile rule all the clan's previews share.</summary>
    public static void InstantiateReward(RewardMap reward, SceneObject parent) => RewardTiles.Instantiate(reward, parent);

    private void ClearCards()
    {
        foreach (var card in FightParent.Children.Concat(SlainParent.Children).ToList())
        {
            // Switched off first, so the old card is out of sight whenever the destroying takes
            // effect.
            card.SetActive(false);
            card.Destroy();
        }
    }

    private void AddCard(Engine.Scenes.SceneObject parent, ClanSiege siege, PlayerCachedData member, bool showFight)
    {
        // Each call has to give a new object that carries ClanSiegeOpponentCard; without that
        // component the call to Init throws.
        var card = OpponentCardTemplate();
        parent.Add(card);
        var id = member.UserId ?? "";
        card.GetComponent<ClanSiegeOpponentCard>()!.Init(member, siege.GetRemainingLives(id), siege.GetSlayer(id), showFight);
    }
}
