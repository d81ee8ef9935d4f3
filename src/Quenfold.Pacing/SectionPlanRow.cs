/*
 * Carries the values of one parsed fight from the parser to the plan without checking them; the
 * monster list is kept by reference, not copied.
 */
namespace Quenfold.Pacing;

/// <summary>One planned fight; positions count from 1.</summary>
public sealed class SectionPlanRow(int section, int encounter, string biome, BattleType battleType, IReadOnlyList<string> monsterIds, float powerBoost)
{
    public int Section { get; } = section;
    public int Encounter { get; } = encounter;
    public string Biome { get; } = biome;
    public BattleType BattleType { get; } = battleType;
    public IReadOnlyList<string> MonsterIds { get; } = monsterIds;
    public float PowerBoost { get; } = powerBoost;
    public bool IsBoss => BattleType == BattleType.BossBattle;
}
