using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>What the section bar shows: the label's two numbers, the nodes filled, and the node of the coming elite.</summary>
public readonly record struct SectionBarState(bool Visible, int Section, int Position, int Cleared, int BossNode);

public static class SectionBar
{
    public const int NoNode = -1;

    /// <summary>
    /// Hidden during a boss fight. The label reads the fight (plan) or subsection (legacy), 1-based; nodes fill with the
    /// fights of the page (plan) or the encounters of the subsection (legacy).
    /// </summary>
    public static SectionBarState Compute(CampaignPosition position, GameConfig config, int nodeCount)
    {
        if (position.IsBossFight)
            return new SectionBarState(false, 0, 0, 0, NoNode);
        var second = position.HasSectionPlan ? position.Encounter + 1 : position.Subsection + 1;
        return new SectionBarState(true, position.Section + 1, second, position.EncounterHudProgress, BossNode(position, config, nodeCount));
    }

    private static int BossNode(CampaignPosition position, GameConfig config, int nodeCount)
    {
        if (nodeCount == 0)
            return NoNode;
        if (position.HasSectionPlan)
            return position.BossSlotIndexForPacingV2() is var slot && slot >= 0 && slot < nodeCount ? slot : NoNode;
        return SectionElites.IsCurrentSubsectionEliteFinale(position, config)
            ? Math.Clamp(position.LastEncounterSlotIndex, 0, nodeCount - 1)
            : NoNode;
    }
}
