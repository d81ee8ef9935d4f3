/*
 * Tells ordinary fights from boss fights; Battle is zero, hence the enum's default value.
 */
namespace Quenfold.Pacing;

public enum BattleType
{
    Battle = 0,
    BossBattle = 1,
}
