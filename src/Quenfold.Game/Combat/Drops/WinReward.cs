using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Drops;

/// <summary>What a won encounter pays, before anything is shown.</summary>
public enum WinRewardKind
{
    None,

    /// <summary>The elite at the loot die's drop point drops the die itself.</summary>
    DiceDrop,
    BossSoul,

    /// <summary>An elite at a fixed-drop position: a set rarity and slot.</summary>
    FixedDrop,
    GearDraw,
}

/// <summary>The reward rules of the win flow: which reward, which gear, and how long the drop is shown.</summary>
public static class WinReward
{
    public const float StandardPause = 1.0f;
    public const float ResumeWalkPause = 0.2f;
    public const float LootRevealPause = 0.6f;

    /// <summary>The first that applies: no gear, the die (elites only), a soul, a fixed drop (elites only), a draw.</summary>
    public static WinRewardKind Decide(bool rewardsGear, bool isSectionElite, bool isDiceDropElite, bool showSoul, bool hasEliteLootOverride)
    {
        if (!rewardsGear)
            return WinRewardKind.None;
        if (isSectionElite && isDiceDropElite)
            return WinRewardKind.DiceDrop;
        if (showSoul)
            return WinRewardKind.BossSoul;
        return isSectionElite && hasEliteLootOverride ? WinRewardKind.FixedDrop : WinRewardKind.GearDraw;
    }

    /// <summary>
    /// The drop of a gear draw: without the die, or with a rarity fixed in advance, a drop of that rarity (none gives
    /// the free drop); otherwise a roll of the die, which may raise the rarity.
    /// </summary>
    public static DiceDrop DrawGear(GearGenerator generator, string? nextLootRarity, int levelOffset)
    {
        if (LootProgressionController.IsAvailable && string.IsNullOrEmpty(nextLootRarity))
            return generator.GenerateDiceDrop(levelOffset, mayUseGuaranteedRare: true);
        var gear = generator.GenerateByRarityDrop(nextLootRarity, levelOffset);
        return new DiceDrop(gear, gear, DiceOutcome.None);
    }

    /// <summary>
    /// Seconds the drop stays before the position moves on: shorter when auto-sell answers a plain drop, 0.6 s for a
    /// plain drop, else 1 s; null for an offer, which only waits for its panel.
    /// </summary>
    public static float? RevealPause(bool advancesSection, bool isBossFight, bool autoSellAnswersDrop, bool showedDiceOutcome, bool isPlainGearDrop)
    {
        if (!advancesSection && !isBossFight)
            return null;
        if (autoSellAnswersDrop && !showedDiceOutcome)
            return AutoSellController.AnsweredDropPause(StandardPause);
        return isPlainGearDrop ? LootRevealPause : StandardPause;
    }
}
