using System.Numerics;
using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Combat.Hud;

/// <summary>How one kind of combat text looks, moves and sounds.</summary>
public sealed record CombatTextStyle
{
    public CombatTextKind Kind { get; init; }
    public Color ValueColor { get; init; } = Color.White;
    public Color TagColor { get; init; } = Color.White;
    public float Scale { get; init; } = 1;
    public float TagScale { get; init; } = 1;
    public Vector2 ScreenOffset { get; init; }
    public string SfxId { get; init; } = "";
    public bool ShowOverHeroes { get; init; } = true;
    public bool ShowOverEnemies { get; init; } = true;
    public string Prefix { get; init; } = "";
    public string Suffix { get; init; } = "";
    public string TagKey { get; init; } = "";
    public CombatTextMotion Motion { get; init; }
    public float Duration { get; init; } = 0.9f;
    public float StackStep { get; init; } = 55;
    public CombatTextAnimatorState AnimatorState { get; init; }

    /// <summary>The name of the effect inside the text template that plays with this kind; empty for none.</summary>
    public string Vfx { get; init; } = "";

    public bool IsShownAt(CombatTextAnchor anchor) => anchor.IsHero ? ShowOverHeroes : ShowOverEnemies;
}
