/*
 * Runs a camp's life cycle from frame to frame. OnCreate drops a camp saved as cleared or else
 * prepares its members asleep; OnStart locks it when the player's level is too low and listens for
 * level-ups. OnFrame then compares WantsAwake with active and, on a change, sends the members
 * through Wake or DisableEnemy. After a clear, cooldownTimer and targetCooldown hold that switch
 * back until the cooldown has run. Aggro and deaggro events go through CampEvents, one set shared
 * by the application's camps.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>
/// A camp of hostile characters: it wakes them when the camera comes near and puts them to sleep when it leaves,
/// makes them attack or flee when the player hits one, throws pickups to the player for every kill and for the
/// whole camp, and respawns them after a cooldown. A locked camp's members cannot be hit until a player level;
/// a camp that persists when cleared never comes back.
/// </summary>
public sealed partial class EnemyGroupController : HighlightableObject
{
    public const string ClearedKey = "cleared_enemy_group_";
    public const float SpawnStagger = 0.05f;
    public const float SpawnTime = 0.3f;

    private float cooldownTimer;
    private float targetCooldown;
    private float forceRespawnTimer;
    private bool subscribed;

    /// <summary>
    /// The player's level must be below this for the camp to start locked; a level equal to it
    /// counts as unlocked.
    /// </summary>
    public int UnlockAtLevel { get; init; } = -1;
    public int HighlightAtLevel { get; init; } = -1;
    public bool PersistWhenCleared { get; init; }
    public bool ShowDirectionArrowOnHighlight { get; init; }
    public required NPCEnemyController[] NPCEnemyControllers { get; init; }
    public float CooldownTimer { get; init; } = 60;
    public float ForceRespawnAfter { get; init; }
    public float AggroDistance { get; init; } = 14;
    public float ActivationDistance { get; init; } = 26;
    public bool DestroyEnemyIfKilled { get; init; }
    public float DisableKilledEnemyDelay { get; init; } = 0.8f;
    public bool AnimateEnemySpawn { get; init; } = true;
    public float ChanceToAttack { get; init; } = 1;
    public string[] OnKillRewardItemId { get; init; } = [];
    public int OnKillItemCount { get; init; }
    public string OnGroupClearedItemId { get; init; } = "";
    public int OnGroupClearedItemCount { get; init; }
    /// <summary>Where the camp's widget sits when fewer than two members live.</summary>
    public Vector3 contextUIOffset { get; init; } = new(0, 0, 0);

    public bool active { get; private set; }
    public bool allKilled { get; private set; }
    public bool IsLocked { get; private set; }
    /// <summary>
    /// Killed members waiting to shrink or shrinking; ShrinkAway adds and removes them.
    /// </summary>
    public List<NPCEnemyController> DisableEnemies { get; } = [];
    /// <summary>
    /// Members not put to sleep at once because they were moving or already inactive; OnFrame goes
    /// through them again while the camp sleeps.
    /// </summary>
    public List<NPCEnemyController> DisableWhenStopping { get; } = [];
    public Vector3 currentPosition { get; private set; }

    /// <summary>The camp's count above it, shown while its members are awake.</summary>
    public SceneObject? ContextUI { get; set; }

    // Camps of every base share these, so they live with the running application rather than in a static field.
    public static event Action<NPCEnemyController[]>? onEnemyAggro
    {
        add => Events.Aggro += value;
        remove => Events.Aggro -= value;
    }

    public static event Action<NPCEnemyController[]>? onEnemyDeaggro
    {
        add => Events.Deaggro += value;
        remove => Events.Deaggro -= value;
    }
    public event Action<Vector3>? onGroupCleared;

    private string Key => UniqueID.KeyOf(Owner);

    protected override void OnCreate()
    {
        if (PersistWhenCleared && Database.Instance.GetData(ClearedKey + Key, false))
        {
            Owner.Destroy();
            return;
        }
        // The timer starts level with its target, so a new camp can wake on its first frame
        // instead of sitting out a cooldown.
        targetCooldown = cooldownTimer = CooldownTimer * RegenMult();
        SetEnemies(NPCEnemyControllers);
    }

    protected override void OnStart()
    {
        // WantsAwake measures from this start position, even if the camp's object moves later.
        currentPosition = Transform.Position;
        var level = PlayerLevelXPController.Instance.level;
        if (level < UnlockAtLevel)
        {
            Lock();
            Subscribe();
        }
        else if (HighlightAtLevel != -1 && level < HighlightAtLevel)
            Subscribe();
    }

    protected override void OnDeactivate() => Unsubscribe();

    protected override void OnDestroyed() => Unsubscribe();

    public void SetEnemies(NPCEnemyController[] members)
    {
        foreach (var member in members)
        {
            // The camp decides the reaction for the group in OnBeingHit, so members must not pick
            // a target on their own.
            member.AutoTargetOnHit = false;
            member.ForceInit();
            member.Owner.SetActive(false);
            member.SetAggro(Transform.Position, AggroDistance);
            member.enableAggro = true;
            // Passing the same members twice would attach both handlers twice and run them double
            // per event.
            member.HPController.onBeingHit += OnBeingHit;
            member.HPController.onDeathDelegate += OnDeath;
        }
    }

    /// <summary>A locked camp's members stand on neutral ground: nothing can hit them.</summary>
    public void Lock() => SetLocked(true);

    public void Unlock() => SetLocked(false);

    private void SetLocked(bool locked)
    {
        IsLocked = locked;
        foreach (var member in NPCEnemyControllers)
            member.IsLocked = locked;
    }

    /// <summary>
    /// The levels are matched exactly. With highlight at 3 and unlock at 5, level 3 sends the
    /// camera over, level 5 unlocks, and level 6 drops the subscription, because both have to lie
    /// below the level.
    /// </summary>
    public void OnLevelUp()
    {
        if (!IsAlive || !Enabled)
            return;
        var level = PlayerLevelXPController.Instance.level;
        if (level == HighlightAtLevel)
        {
            if (ShowDirectionArrowOnHighlight)
                Tutorial.TutorialObjectIndicatorController.Instance?.SetLookAtObject(Owner);
            CameraHighlightController.Instance?.Highlight(this, 1);
        }
        if (level == UnlockAtLevel)
            Unlock();
        if (HighlightAtLevel < level && UnlockAtLevel < level)
            Unsubscribe();
    }

    protected override void OnFrame()
    {
        if (active && ContextUI is not null && !CircleLandController.IsCircleAnimating())
            ContextUI.GetComponent<EnemyGroupContextUI>()?.SetOffset(GetLocalCenterGroup());
        // Runs on without a reset until the camp is cleared, so the gate below shuts during a
        // cooldown; meanwhile the camp neither wakes nor sleeps.
        cooldownTimer += App.Time.DeltaTime;
        if (cooldownTimer < targetCooldown)
            return;
        if (allKilled && ForceRespawnAfter > 0)
        {
            // Never reset: after the first forced respawn, every later clear flips at the end of its cooldown.
            forceRespawnTimer += App.Time.DeltaTime;
            // A cleared camp may still be marked active, and with the camera near that equals
            // wanted, so nothing would wake. Flipping active to false makes the comparison below
            // differ, and the members respawn in view.
            if (forceRespawnTimer > ForceRespawnAfter)
                active = !active;
        }
        if (!active)
        {
            foreach (var member in DisableWhenStopping.ToList())
            {
                if (!member.IsAlive || member.NPCController.isAccelerating)
                    continue;
                DisableEnemy(Array.IndexOf(NPCEnemyControllers, member), member);
                DisableWhenStopping.Remove(member);
            }
        }
        var wanted = WantsAwake();
        if (wanted == active)
            return;
        active = wanted;
        for (var i = 0; i < NPCEnemyControllers.Length; i++)
        {
            var member = NPCEnemyControllers[i];
            if (!member.IsAlive || DisableEnemies.Contains(member))
                continue;
            if (active)
                Wake(i, member);
            else if (!member.Owner.ActiveSelf || member.NPCController.isAccelerating)
                DisableWhenStopping.Add(member);
            else
                DisableEnemy(i, member);
        }
        if (active)
            DisableWhenStopping.Clear();
        else
            Events.Deaggro?.Invoke(NPCEnemyControllers);
        // Set after the loop, because Wake clears allKilled.
        ContextUI?.SetActive(active && !allKilled);
    }

    /// <summary>
    /// Ignores height: with the default distance, a camera less than 26 units away on the ground,
    /// 676 squared, is enough. During a highlight or circle animation a camp farther off also wakes
    /// if its position is visible.
    /// </summary>
    private bool WantsAwake()
    {
        if (Engine.Drawing.World.Camera.Main is { } camera
            && Vector3.DistanceSquared(Flat(currentPosition), Flat(camera.Transform.Position)) < ActivationDistance * ActivationDistance)
            return true;
        if (CameraHighlightController.Instance?.IsAnimating() == true || CircleLandController.IsCircleAnimating())
            return Utils.IsVisible(currentPosition);
        return false;
    }

    private void Wake(int i, NPCEnemyController member)
    {
        // A member still up keeps its health and place; a sleeping one, killed or not, comes back
        // healed at its start.
        if (!member.Owner.ActiveSelf)
        {
            member.HPController.HealFull();
            member.ResetPosToStart();
            App.Tweens.Cancel(member.Owner);
            member.Owner.SetActive(true);
            member.Transform.LocalEulerAngles = new Vector3(0, App.Random.Range(0f, 360f), 0);
            if (AnimateEnemySpawn && Utils.IsVisible(member.Transform.Position))
            {
                member.Transform.LocalScale = Vector3.Zero;
                // Members pop up in turn: index 4 waits 0.2 s.
                App.Tweens.Scale(member.Transform, 1, SpawnTime).SetEase(Ease.OutBack).SetDelay(i * SpawnStagger);
            }
            else
                member.Transform.LocalScale = Vector3.One;
        }
        allKilled = false;
    }

    /// <summary>
    /// The index sets the stagger of the shrink; Array.IndexOf gives -1 for a member outside the
    /// array, which Math.Max turns into no delay.
    /// </summary>
    public void DisableEnemy(int i, NPCEnemyController member)
    {
        member.NPCController.Stop(true);
        App.Tweens.Cancel(member.Owner);
        if (Utils.IsVisible(member.Transform.Position) && AnimateEnemySpawn)
        {
            App.Tweens.Scale(member.Transform, 0, SpawnTime).SetEase(Ease.InBack).SetDelay(Math.Max(0, i) * SpawnStagger)
                .OnComplete(() => Sleep(member));
        }
        else
            Sleep(member);
    }

    private static void Sleep(NPCEnemyController member)
    {
        // The shrink may finish after the member has been destroyed.
        if (!member.IsAlive)
            return;
        member.Transform.LocalScale = Vector3.One;
        member.Owner.SetActive(false);
    }

    /// <summary>The mean ground offset of the living members; with fewer than two, shifted by the widget's own offset.</summary>
    public Vector3 GetLocalCenterGroup()
    {
        var living = NPCEnemyControllers.Where(m => m.IsAlive && !m.HPController.IsDead()).ToList();
        // Offsets (2,0,0) and (4,0,2) average to (3,0,1). With nobody living the division is
        // skipped and the widget's offset remains.
        var c = living.Count == 0 ? Vector3.Zero : living.Aggregate(Vector3.Zero, (sum, m) => sum + Flat(m.Transform.Position - Transform.Position)) / living.Count;
        return living.Count > 1 ? c : c + contextUIOffset;
    }

    /// <summary>
    /// Destroyed members count as dead, and a camp without members counts as all dead.
    /// </summary>
    public bool AreAllDead() => !NPCEnemyControllers.Any(m => m.IsAlive && !m.HPController.IsDead());

    private void Subscribe()
    {
        // The flag keeps OnLevelUp from being attached twice.
        if (subscribed)
            return;
        subscribed = true;
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        // Find can come back empty; then there is nothing to detach from.
        if (App.Services.Find<PlayerLevelXPController>() is { } levels)
            levels.onLevelUp -= OnLevelUp;
    }

    /// <summary>
    /// Scales the cooldown by level: 60 s with a multiplier of 0.5 gives 30 s, and a level without
    /// data counts as 1.
    /// </summary>
    private static float RegenMult() =>
        BaseWorldData.Instance.GetLevelXPData(PlayerLevelXPController.Instance.level)?.resourceTimeRegeMult ?? 1;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private static CampEvents Events => Application.Current.Services.Get(static () => new CampEvents());

    private sealed class CampEvents
    {
        /// <summary>
        /// Plain delegate fields rather than events, so the camp class can both add handlers and
        /// invoke them.
        /// </summary>
        public Action<NPCEnemyController[]>? Aggro;
        public Action<NPCEnemyController[]>? Deaggro;
    }
}
