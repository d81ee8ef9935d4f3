/*
 * Builds a camp as one parent object with a child for each member offset in the map entry. A
 * member's look and hip come first, then the animator, mover and hit points that refer to them,
 * and last the enemy controller that joins hit points and mover. Those controllers are collected
 * on the way, because the group controller on the camp is created from the whole list after the
 * loop.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Characters;

namespace Quenfold.Game.Minigames.Base;

// Camps of sleeping enemies.
public static partial class BasePrefabs
{
    /// <summary>A camp and its sleeping members, each a character of its own on the mover with hit points.</summary>
    private static SceneObject CampObject(Application app, BaseMapObject placed)
    {
        var camp = Placed(app, placed);
        var members = new List<Camps.NPCEnemyController>();
        foreach (var (offset, i) in placed.members.Select((m, i) => (m, i)))
        {
            var member = new SceneObject(app, placed.name + "_" + i);
            // Offsets are x and z relative to the camp, whose own position is set later in Create.
            // With the camp at (10, 5), an offset of [2, -1] stands at (12, 4).
            member.Transform.LocalPosition = new Vector3(offset[0], 0, offset[1]);
            var look = new SceneObject(app, "Look");
            look.AddComponent(new Sprite { Picture = placed.enemy, Height = 1.8f, ShadowWidth = 1.1f });
            var hip = new SceneObject(app, "Hip");
            hip.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            member.Add(look, hip);
            var animator = member.AddComponent(new CharacterAnimator { Look = look });
            var mover = member.AddComponent(new NPCController { MovementSpeed = 4.5f, IgnoreCircleBoundaries = true, HipTransform = hip, Animator = animator });
            var hp = member.AddComponent(new Combat.Fight.HPController { HP = placed.hp, TeamTag = Camps.BaseTargets.EnemyTeam, OnHitSFX = "hit_monster" });
            members.Add(member.AddComponent(new Camps.NPCEnemyController { HPController = hp, NPCController = mover, Damage = placed.damage, AttackSFX = "enemy_growl" }));
            camp.Add(member);
        }
        // A negative highlight level switches the direction arrow off, while level 0 still shows
        // it. An empty kill reward becomes an empty list rather than a list holding an empty id.
        camp.AddComponent(new Camps.EnemyGroupController
        {
            NPCEnemyControllers = [.. members],
            ChanceToAttack = placed.chanceToAttack,
            PersistWhenCleared = placed.persist,
            UnlockAtLevel = placed.unlockAtLevel,
            HighlightAtLevel = placed.highlightAtLevel,
            ShowDirectionArrowOnHighlight = placed.highlightAtLevel >= 0,
            CooldownTimer = placed.cooldown,
            ForceRespawnAfter = placed.forceRespawnAfter,
            OnKillRewardItemId = placed.killReward.Length > 0 ? [placed.killReward] : [],
            OnKillItemCount = placed.killCount,
            OnGroupClearedItemId = placed.clearReward,
            OnGroupClearedItemCount = placed.clearCount,
            contextUIOffset = new Vector3(0, 0.6f, 0),
        });
        return camp;
    }
}
