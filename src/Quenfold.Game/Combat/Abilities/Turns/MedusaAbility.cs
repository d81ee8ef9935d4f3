/*
 * Registers the turns the target must skip, then puts a statue in its place and lets the statue's
 * own component hide the target and later give it back. If no template is found for the statue,
 * the turns are still skipped but the target stays in view.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data.Registries;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Turns the target to stone: it passes its next turns, hidden behind a statue, yet still takes hits and heals.</summary>
public sealed class MedusaAbility : LungeAbility
{
    public int SkipAttackTurns { get; init; } = 2;

    /// <summary>Template id of the statue; it carries a <see cref="MedusaStoneAbility"/>.</summary>
    public string StatuePrefab { get; init; } = "";

    protected override LungeCamera Camera => LungeCamera.AtTarget;
    protected override bool EndReset => true;

    public override string GetDescription(int starLevel) => Describe(SkipAttackTurns);

    protected override Vector3 GetFXPosition(AbilitySceneData data) => TargetOrDefaultFXPosition(data);

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.TargetObject is { IsAlive: true } target)
        {
            // Has to precede the statue's first frame: a statue whose unit has no turns to skip
            // shows the unit again and destroys itself.
            CombatScene.Instance?.RegisterSkipAttack(target, SkipAttackTurns);
            if (PrefabConfig.GetPrefab(StatuePrefab) is { } template)
            {
                var statue = template();
                statue.Transform.Position = target.Transform.Position;
                statue.Transform.Rotation = target.Transform.Rotation;
                var app = Application.Current;
                ((Engine.Scenes.SceneRoot?)app.Scenes.Active ?? app.Scenes.Persistent).Add(statue);
                var stone = statue.GetComponentInChildren<MedusaStoneAbility>()!;
                // The side passed in is the caster's, and the petrified unit stands on the other
                // one.
                stone.SourceSide = side == Side.Player ? Side.Opponent : Side.Player;
                // Hides the target, so its place and rotation are copied to the statue beforehand.
                stone.Track(target);
            }
        }
        SpawnFX(data);
    }
}
