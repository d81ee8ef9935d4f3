using Quenfold.Engine.Routines;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>A fight won: its reward, the position moving on, and the loot die that comes with the path.</summary>
public sealed partial class CombatControllerIdle
{
    /// <summary>A rarity fixed in advance for the next drop: the one the player paid to preview at a special encounter.</summary>
    private string? nextLootRarity;

    private Routine? rewardDiceDrop;

    /// <summary>A heal ended an analytics level while the subsection goes on; it is reported when the walk resumes.</summary>
    private bool pendingLevelAdvanceAfterHeal;

    /// <summary>
    /// The win: the drop pops up where the enemy stood, the position moves on, the team may be healed, the player
    /// answers the drop; a filled subsection starts the next one behind the black screen, otherwise the heroes walk on.
    /// </summary>
    private IEnumerator<object?> WinEncounter(PathEncounter encounter)
    {
        if (encounter is MultiEnemyEncounter)
            Wins++;
        var advancesSection = encounter.AdvancesSectionProgress;
        // A saga boss pays its own rewards instead of a drop.
        var rewardsGear = encounter.DoesRewardGearOnCompletion() && !Position.IsBossFight;
        var isSectionElite = encounter is MultiEnemyEncounter { EnemyControllers: [MonsterController { IsSectionElite: true }, ..] };
        // Both are asked about the fight just won, before the position moves past it.
        var opensBossChest = isSectionElite && BossChest.IsFirstBossChestWin(Position);
        var levelOffset = isSectionElite ? CampaignPosition.EliteLootLevelBonus : 0;
        var hasFixedDrop = SectionElites.TryGetEliteLootOverride(Position, out var fixedDrop);
        var reward = WinReward.Decide(rewardsGear, isSectionElite, IsDiceDropEliteEncounter(), ShowSoul(isSpecialEncounter), hasFixedDrop);
        if (encounter is MultiEnemyEncounter)
            LootProgressionController.RecordBattleWon();
        DestroyActiveEncounter();
        isSpecialEncounter = false;
        GearInstance? drop = null;
        var showedDiceOutcome = false;
        switch (reward)
        {
            case WinRewardKind.DiceDrop:
                if (Loot is { } loot)
                    yield return StartRoutine(loot.ShowDiceDrop(GameConfig.Instance.DiceDropSprite));
                LootProgressionController.Unlock();
                LootProgressionIcon.PlayToggle();
                break;
            case WinRewardKind.FixedDrop:
                drop = GearGenerator.Instance.GenerateBySlot(fixedDrop.Rarity, fixedDrop.Slot, levelOffset, 0);
                break;
            case WinRewardKind.GearDraw:
                var draw = WinReward.DrawGear(GearGenerator.Instance, nextLootRarity, levelOffset);
                drop = draw.Granted;
                if (draw.Outcome == DiceOutcome.RarityUp && Loot is { } dice && draw.Shown.GetGearType() is { } shown && drop.GetGearType() is { } granted)
                {
                    showedDiceOutcome = true;
                    yield return StartRoutine(dice.ShowDiceOutcome(shown, granted, draw.Outcome));
                }
                break;
            case WinRewardKind.BossSoul:
                Soul?.Show();
                schedule.ResetBossSoulTime();
                break;
        }
        var autoSellAnswersDrop = drop is not null && AutoSellController.ShouldAnswerDrop(drop);
        var isPlainGearDrop = drop is not null && !showedDiceOutcome;
        if (isPlainGearDrop && drop!.GetGearType() is { } type)
            Loot?.Show(type, true);
        if (drop is not null)
        {
            Drops++;
            onGearDropped?.Invoke(drop);
        }
        ClearNextLoot();
        if (WinReward.RevealPause(advancesSection, Position.IsBossFight, autoSellAnswersDrop, showedDiceOutcome, isPlainGearDrop) is { } pause)
            yield return StartRoutine(Pause(pause));
        else
            yield return WaitAnimationOrPanel();
        var passedSubsection = PassEncounter(advancesSection, out var absoluteCompleted);
        Loot?.Hide();
        if (Position.Pacing?.ShouldReplenishHealth(advancesSection, absoluteCompleted) == true)
        {
            ThirdPersonHeroTeam.Instance?.HealFullAll();
            if (!passedSubsection)
                pendingLevelAdvanceAfterHeal = true;
        }
        if (drop is not null && GearChoicePanel.Instance is { } choice)
        {
            var hidden = autoSellAnswersDrop && AutoSellController.Presentation == AutoSellPresentation.HideScreen;
            choice.Display(drop, displayAllHeroes: false, resetFocusedHero: true, hiddenAutoSell: hidden);
            // A chest's piece may take the panel in the very step it frees: the drop waits for its own turn.
            while (!ReferenceEquals(choice.DroppedInstance, drop))
            {
                yield return WaitAnimationOrPanel();
                choice.Display(drop, displayAllHeroes: false, resetFocusedHero: true, hiddenAutoSell: hidden);
            }
            if (autoSellAnswersDrop)
                choice.AnswerAutomatically();
            yield return WaitAnimationOrPanel();
        }
        if (opensBossChest)
            yield return StartRoutine(OpenBossChest());
        if (reward == WinRewardKind.BossSoul)
            yield return StartRoutine(OfferBossSoul());
        if (Position.IsBossFight)
            yield return StartRoutine(SagaBossRewards());
        if (passedSubsection || Position.IsBossFight)
            yield return StartRoutine(WinTransitionToNewSubsection());
        else
            yield return StartRoutine(WinTransitionToWalking(advancesSection));
    }

    /// <summary>Counts the encounter; a full section starts the next spawn at once, and every fifth fight may bring another paid offer.</summary>
    private bool PassEncounter(bool advancesSection, out int absoluteCompleted)
    {
        var counted = !Position.IsBossFight && (advancesSection || !Position.HasSectionPlan);
        var passed = Position.PassEncounter(advancesSection, out absoluteCompleted);
        // The monsters just beaten are gone: their dodge and repeat counters go with them.
        VirtualCombatantResolver.Instance.ClearCache();
        if (counted)
            OrvixAnalytics.OnboardingFunnelFight(false, Position.Section, Position.Subsection, Position.Encounter, Position.HasSectionPlan);
        if (Position.Encounter >= Position.MaxEncounters)
            nextEncounterSpawn = 0;
        if (absoluteCompleted > 0 && absoluteCompleted % 5 == 0)
            didShowIAPEncounter = false;
        return passed;
    }

    /// <summary>Whether the elite just won is where the loot die drops.</summary>
    private bool IsDiceDropEliteEncounter() => Position.HasSectionPlan
        ? LootProgressionController.IsDiceDropEliteForPacingV2(Position.Section, Position.Encounter)
        : LootProgressionController.IsDiceDropElite(Position.Section);

    /// <summary>Fixes the next drop's rarity to the draw's, as paid at a special encounter.</summary>
    public void ForceNextLoot(DiceDraw draw) => nextLootRarity = draw.FinalRarity;

    public void ClearNextLoot() => nextLootRarity = null;

    /// <summary>The run of a special encounter: the group goes, counted as passed, with no reward and no heal.</summary>
    public void SkipEnemy()
    {
        DestroyActiveEncounter();
        isSpecialEncounter = false;
        var passed = PassEncounter(true, out _);
        flow = StartRoutine(passed ? WinTransitionToNewSubsection() : WinTransitionToWalking(true));
    }

    /// <summary>
    /// The dice a watched video paid for drop on the path and fly into the HUD's die; <paramref name="onLanded"/>
    /// runs once they have, at once when a drop is already on its way.
    /// </summary>
    public void PlayRewardDiceDrop(Action onLanded)
    {
        if (rewardDiceDrop is { IsRunning: true } || Loot is null)
        {
            onLanded();
            return;
        }
        rewardDiceDrop = StartRoutine(RewardDiceDrop(Loot, onLanded));
    }

    private IEnumerator<object?> RewardDiceDrop(LootVFX loot, Action onLanded)
    {
        var landed = false;
        try
        {
            yield return StartRoutine(loot.ShowDiceDrop(GameConfig.Instance.DiceDropSprite));
            rewardDiceDrop = null;
            landed = true;
            onLanded();
        }
        finally
        {
            // A drop stopped on its way still pays what the video bought.
            if (!landed)
                onLanded();
        }
    }

    private IEnumerator<object?> OpenBossChest()
    {
        var rewards = BossChest.RollBossChestRewards();
        if (rewards.Count == 0 || ChestOpeningScreen.Instance is not { } chest)
            yield break;
        chest.Display(null, rewards, BossChest.Placement, false);
        yield return WaitAnimationOrPanel();
    }

    /// <summary>
    /// The loot die comes by itself once the heroes stand past its place: under the plan past its fight; under legacy
    /// pacing past its section when an elite there drops it, else from its subsection on.
    /// </summary>
    private void UnlockDiceIfPastDropPoint()
    {
        if (!LootProgressionController.IsEnabled || LootProgressionController.IsUnlocked)
            return;
        var section = LootProgressionController.UnlockSection;
        var past = Position.HasSectionPlan
            ? LootProgressionController.HasPassedDropPointForPacingV2(Position.Section, Position.Encounter)
            : SectionElites.FirstElitePosition(GameConfig.Instance, null, section) > 0
                ? Position.Section > section
                : LootProgressionController.HasReachedUnlockSubsection(Position.Section, Position.Subsection);
        if (past)
            LootProgressionController.Unlock();
    }
}
