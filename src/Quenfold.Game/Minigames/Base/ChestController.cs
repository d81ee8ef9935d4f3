/*
 * Runs a field chest from its first check of the save to its removal. OnCreate removes a one-time
 * chest already opened, or else gathers its contents; OnStart and OnFixedStep then wait for the
 * healed circle to cover it. Once it is covered, a player close enough triggers Reward, which
 * marks it opened and schedules Open after a short delay. Open sets up the staggered throws, the
 * experience and the chest's own destruction as delayed calls.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Minigames.Base;

/// <summary>One item of a chest's contents.</summary>
public sealed record GuaranteedResource(string itemId, int amount);

/// <summary>
/// A chest in the field: the player walks into it, the camera comes close, it hops and opens and throws its
/// contents to the player's harvester, with experience when the map gives some. It works, and glows, only once
/// the healed circle covers it.
/// </summary>
public sealed class ChestController : Component
{
    public const string RewardedKey = "rewarded_";
    public const float TouchRadius = 1.4f;
    /// <summary>
    /// Seconds between two pickups: 40 items give a reward time of 0.6.
    /// </summary>
    public const float PickupStagger = 0.015f;

    private readonly Dictionary<string, int> spawnItems = new(StringComparer.Ordinal);
    /// <summary>
    /// The game time at creation, not a countdown; OnFixedStep measures the chest's age from it.
    /// </summary>
    private double timer;
    private bool inCircle;

    public required IReadOnlyList<GuaranteedResource> GuaranteedResources { get; init; }
    public bool RewardOneTime { get; init; } = true;
    public float OpenAnimDelay { get; init; } = 0.6f;
    public required SceneObject SpawnPivot { get; init; }
    public bool HighlightOnTrigger { get; init; } = true;
    public SceneObject[] DestroyWhenRewarded { get; init; } = [];
    public SceneObject[] ActiveWhenRewarded { get; init; } = [];
    public SceneObject[] ActiveWhenInCircle { get; init; } = [];
    public CharacterAnimator? Animator { get; init; }
    public string SelectAnimTrigger { get; init; } = CharacterAnimator.Select;
    public string OpenAnimTrigger { get; init; } = CharacterAnimator.Open;
    /// <summary>The look greyed while the chest lies on withered land.</summary>
    public required SceneObject ClosedRender { get; init; }
    public int RewardXP { get; init; }

    public bool Rewarded { get; private set; }

    /// <summary>
    /// Repeated ids add up, so 3 and then 2 of one item make 5, and counts of zero or less are
    /// ignored. Call it before Reward, which fixes the reward time from the total at that moment.
    /// </summary>
    public void AddReward(string itemId, int count)
    {
        if (count > 0)
            spawnItems[itemId] = spawnItems.GetValueOrDefault(itemId) + count;
    }

    public int GetTotalRewardAmount() => spawnItems.Values.Sum();

    public IReadOnlyDictionary<string, int> GetSpawnItems() => spawnItems;

    /// <summary>Opens the chest; answers how long its pickups take to come out, 0 when it was already open.</summary>
    public float Reward(bool highlight)
    {
        if (Rewarded)
            return 0;
        // Uses the same key that OnCreate checks. A chest that is not one-time saves nothing, yet
        // Rewarded still keeps this instance from opening twice.
        if (RewardOneTime)
            Database.Instance.SetData(RewardedKey + UniqueID.KeyOf(Owner), true, true);
        var total = GetTotalRewardAmount();
        Rewarded = true;
        var rewardTime = total * PickupStagger;
        Tutorial.TutorialObjectIndicatorController.Instance?.ClearLookAtObject(Owner);
        Animator?.SetTrigger(SelectAnimTrigger);
        AudioController.Instance?.Play2DAudioClip("success");
        foreach (var shown in ActiveWhenRewarded)
            shown.SetActive(true);
        // With nothing to throw, the chest goes at once and Open is never scheduled.
        if (total <= 0)
        {
            Owner.Destroy();
            return rewardTime;
        }
        // Picked at the touch, not at the throw, so a character spawned in between does not
        // receive the pickups.
        var harvester = PlayerController.Current?.HarvesterController;
        // The returned time leaves this delay out: with 40 items and the default 0.6, the last
        // pickup starts about 1.19 seconds after the touch, though 0.6 is returned.
        App.Tweens.DelayedCall(Owner, OpenAnimDelay, () => Open(harvester, rewardTime));
        if (highlight)
            Shell.CameraRig.CameraHighlightController.Instance?.Highlight(Owner, 1);
        return rewardTime;
    }

    protected override void OnCreate()
    {
        if (RewardOneTime && Database.Instance.GetData(RewardedKey + UniqueID.KeyOf(Owner), false))
        {
            // Hidden at once as well: a destruction asked for while the scene loads would come too late to skip its start.
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }
        foreach (var hidden in ActiveWhenRewarded)
            hidden.SetActive(false);
        // Starts the one second during which a new chest ignores the player.
        timer = App.Time.GameTime;
        foreach (var resource in GuaranteedResources)
            AddReward(resource.itemId, resource.amount);
    }

    /// <summary>
    /// In a scene without a circle the chest counts as covered and works from the start.
    /// </summary>
    protected override void OnStart() => SetInCircle(CircleLandController.Instance?.IsInsideHealed(Transform.Position) ?? true);

    protected override void OnFixedStep()
    {
        if (Rewarded)
            return;
        // Checked only while uncovered, so a covered chest never goes back. The healed width grows
        // gradually, and a chest 10 from the origin wakes once the diameter passes 20.
        if (!inCircle && CircleLandController.Instance is { } circle && circle.IsInsideHealed(Transform.Position))
            SetInCircle(true);
        if (!inCircle || App.Time.GameTime - timer <= 1 || PlayerController.Current is not { } player)
            return;
        // Compares squares to spare the root, 1.96 for a radius of 1.4; height counts in this
        // distance as well.
        if (Vector3.DistanceSquared(player.Transform.Position, Transform.Position) > TouchRadius * TouchRadius)
            return;
        // Nothing is recorded here, so a player still standing close opens the chest on a later
        // step, after the camera visit.
        if (Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true)
            return;
        Haptics.Of(App).Vibrate(Shell.CameraRig.HighlightableObject.MediumHapticMilliseconds);
        Reward(HighlightOnTrigger);
    }

    /// <summary>
    /// Grey is the reverse of active, and inactive sprites are included so that they have the right
    /// look if shown later.
    /// </summary>
    private void SetInCircle(bool active)
    {
        inCircle = active;
        if (Animator is not null)
            Animator.Enabled = active;
        foreach (var shown in ActiveWhenInCircle)
        {
            if (shown.IsAlive)
                shown.SetActive(active);
        }
        foreach (var sprite in ClosedRender.GetComponentsInChildren<Engine.Drawing.World.Sprite>(includeInactive: true))
            sprite.Grey = !active;
    }

    private void Open(HarvesterController? harvester, float rewardTime)
    {
        Animator?.SetTrigger(OpenAnimTrigger);
        AudioController.Instance?.Play2DAudioClip("success");
        // Runs on across the item kinds, so pickups leave one by one: after 3 of the first kind,
        // the second starts at 0.045 seconds.
        var index = 0;
        foreach (var (itemId, count) in spawnItems)
        {
            // An unknown id is skipped without advancing the index, so it leaves no gap in the
            // throwing.
            if (DataLoader.Instance.GetItemData(itemId) is not { } item)
                continue;
            for (var i = 0; i < count; i++, index++)
            {
                App.Tweens.DelayedCall(Owner, index * PickupStagger, () =>
                {
                    // Checked at each throw, because the player's character can be gone by then;
                    // that pickup is then not thrown.
                    if (harvester is not { IsAlive: true })
                        return;
                    var lift = App.Random.Range(1f, 6f);
                    HarvestableProduceController.Throw(App, item.id, item.image, SpawnPivot.Transform.Position + new Vector3(0, lift, 0), harvester, animateSpawn: true);
                });
            }
        }
        if (RewardXP > 0)
        {
            // Copied now, because the call below is not tied to the chest and should not need it
            // to exist.
            var at = Transform.Position;
            App.Tweens.DelayedCall(null, rewardTime, () =>
            {
                PlayerLevelXPController.Instance.AddXP(RewardXP);
                // The experience counts either way; only the flying icons depend on the spot being
                // in view.
                if (Shell.Utilities.Utils.IsVisible(at))
                    PlayerLevelXPController.Instance.BurstXPIconsFromWorld(at, 0.5f);
            });
        }
        foreach (var gone in DestroyWhenRewarded)
            gone.Destroy();
        // The throws are tied to the chest's object, so it outlasts them by 3 seconds; with 40
        // items it goes 3.6 seconds after opening.
        App.Tweens.DelayedCall(null, rewardTime + 3, () =>
        {
            if (IsAlive)
                Owner.Destroy();
        });
    }
}
