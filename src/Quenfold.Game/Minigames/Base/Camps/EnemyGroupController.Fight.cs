/*
 * Handles the hit and death events that SetEnemies subscribes to on the members' hit points. A hit
 * by the player sends the idle members into attack or flight; a death hides or destroys the body,
 * throws rewards and, while others stand, provokes them through OnBeingHit. The last death starts
 * the cooldown by setting cooldownTimer, targetCooldown and allKilled, which OnFrame reads to
 * decide when the camp may wake again.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Base.Camps;

// How the camp answers the player's blows: it fights or flees, shrinks its dead away and throws out their rewards.
public sealed partial class EnemyGroupController
{
    public void OnBeingHit(HPController hp, long damage, SceneObject? source)
    {
        if (source?.GetComponent<PlayerController>() is null)
        {
            Tutorial.TutorialObjectIndicatorController.Instance?.ClearLookAtObject(Owner);
            return;
        }
        // One draw per hit for the whole camp.
        var attack = ChanceToAttack > App.Random.Value - float.Epsilon;
        var reacted = false;
        foreach (var member in NPCEnemyControllers)
        {
            // Members already fighting or fleeing keep their course, so a later hit moves the idle
            // ones alone.
            if (!member.IsAlive || member.CurrentState != NPCEnemyController.State.Idle || !member.Owner.ActiveInHierarchy)
                continue;
            if (attack)
                member.AttackTarget(source);
            else
                member.FleeFromTarget(source, Transform.Position - source.Transform.Position);
            reacted = true;
        }
        if (reacted)
            Events.Aggro?.Invoke(NPCEnemyControllers);
        Tutorial.TutorialObjectIndicatorController.Instance?.ClearLookAtObject(Owner);
    }

    public void OnDeath(HPController hp, bool fromDestroy)
    {
        // Removal of the object is no kill: it brings neither reward nor cooldown.
        if (fromDestroy || !IsAlive || !hp.IsAlive)
            return;
        // Read before the branches below, which may destroy the member; rewards are thrown from
        // here.
        var p = hp.Transform.Position;
        var member = hp.Owner.GetComponent<NPCEnemyController>();
        if (member is not null && !hp.DestroyIfDead)
        {
            if (DestroyEnemyIfKilled)
                member.Owner.Destroy();
            else if (DisableKilledEnemyDelay < float.Epsilon)
                member.Owner.SetActive(false);
            else
                ShrinkAway(member);
        }
        RewardKill(p);
        if (!AreAllDead())
        {
            // The survivors answer a kill as if the player had struck them for 0 damage.
            if (PlayerController.Current is { } player)
                OnBeingHit(hp, 0, player.Owner);
            return;
        }
        TryRewardGroupClear(p);
        onGroupCleared?.Invoke(p);
        // The cooldown counts from the last kill, with the multiplier of the player's present
        // level.
        cooldownTimer = 0;
        allKilled = true;
        targetCooldown = CooldownTimer * RegenMult();
        ContextUI?.SetActive(false);
        if (!PersistWhenCleared)
            return;
        Unsubscribe();
        // OnCreate reads this flag the next time the camp is created and destroys it; until then
        // the component stays disabled.
        Database.Instance.SetData(ClearedKey + Key, true, true);
        Enabled = false;
    }

    private void ShrinkAway(NPCEnemyController member)
    {
        // While listed here the member is skipped by OnFrame's waking and sleeping, so neither
        // interferes with the shrinking.
        DisableEnemies.Add(member);
        var scale = member.Transform.LocalScale;
        App.Tweens.DelayedCall(Owner, DisableKilledEnemyDelay, () =>
        {
            if (!member.IsAlive)
                return;
            App.Tweens.Scale(member.Transform, 0, SpawnTime).SetEase(Ease.InBack).OnComplete(() =>
            {
                if (member.IsAlive)
                {
                    member.Transform.LocalScale = scale;
                    member.Owner.SetActive(false);
                }
                DisableEnemies.Remove(member);
            });
        });
    }

    public void RewardKill(Vector3 p)
    {
        if (OnKillRewardItemId.Length == 0 || PlayerController.Current is not { } player)
            return;
        for (var i = 0; i < OnKillItemCount; i++)
        {
            // Drawn anew per pickup, so one kill can mix items; an id without data yields no
            // pickup.
            var id = OnKillRewardItemId[App.Random.Range(0, OnKillRewardItemId.Length)];
            if (DataLoader.Instance.GetItemData(id) is { } item)
                SpawnProduce(player.HarvesterController, i, true, item, p);
        }
    }

    public void TryRewardGroupClear(Vector3 p)
    {
        if (!AreAllDead() || OnGroupClearedItemId.Length == 0 || PlayerController.Current is not { } player
            || DataLoader.Instance.GetItemData(OnGroupClearedItemId) is not { } item)
            return;
        for (var i = 0; i < OnGroupClearedItemCount; i++)
            SpawnProduce(player.HarvesterController, i, true, item, p);
    }

    public void SpawnProduce(HarvesterController harvester, int i, bool isVisible, ItemData item, Vector3 p)
    {
        // Throws are staggered by 15 ms: index 10 leaves after 0.15 s. The harvester may be gone
        // by then, hence the check inside.
        App.Tweens.DelayedCall(Owner, i * 0.015f, () =>
        {
            if (!harvester.IsAlive)
                return;
            HarvestableProduceController.Throw(App, item.id, item.image, p + Vector3.UnitY * App.Random.Range(1f, 6f), harvester, isVisible);
        });
    }
}
