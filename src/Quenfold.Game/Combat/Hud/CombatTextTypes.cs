using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Hud;

public enum CombatTextKind
{
    Dealt = 0,
    Taken = 1,
    Crit = 2,
    CritTaken = 3,
    Dodge = 4,
    Bleed = 5,
    Heal = 6,
    Combo = 7,
    Ability = 8,
}

public enum CombatTextMotion
{
    Rise = 0,
    Crit = 1,
    Slide = 2,
    Drip = 3,
    Float = 4,
    Bump = 5,
}

public enum CombatTextAnimatorState
{
    Idle = 0,
    Hit = 1,
    Crit = 2,
}

/// <summary>Where a text starts: the unit it stacks on, the world point above it, and whose side it is on.</summary>
public readonly record struct CombatTextAnchor(SceneObject StackKey, Vector3 Position, bool IsHero);

/// <summary>One moment of a text's motion: offset in canvas units, scale, alpha, and a tilt in degrees.</summary>
public readonly record struct CombatTextPose(Vector2 Offset, float Scale, float Alpha, float Rotation)
{
    public static CombatTextPose Neutral => new(Vector2.Zero, 1, 1, 0);
}
