/*
 * Runs a building through its levels and keeps its progress in the database. OnCreate restores the
 * level, the construction flag and the end time, then resumes the work. A full order leads through
 * CheckOrderCompletion and StartUpgrade to UpgradeAnimation; OnFrame announces the end, and
 * CompleteUpgradeInternal pays out, raises the level and sets up the next order. The current sheet
 * row drives the order, duration and rewards, while LevelRenders holds the looks that these steps
 * sink, raise and switch. Subclasses change when the building stands through IsStanding.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Minigames.Base.Buildings;

/// <summary>
/// A building: an order with levels. The player fills the next level's order on the pad, a timed construction
/// runs on the device's local clock, the player collects it, experience and rewards come, and the next look rises.
/// </summary>
public class BuildingController : OrderController
{
    /// <summary>
    /// The keys are followed by the owner's UniqueID key, so two buildings of the same type keep
    /// separate progress.
    /// </summary>
    public const string LevelKey = "b_level_";
    public const string OngoingKey = "b_upgrade_ongoing";
    public const string EndTimeKey = "b_upgrade_end_time";
    /// <summary>How far looks and scaffolding go down into the earth.</summary>
    public const float SinkDepth = 15;
    public const string SmokeVFX = "Base/deplete_puff";

    public required string Id { get; init; }
    public OrderBox? OrderBox { get; init; }
    public int AddedUnlockLevel { get; init; }
    public required SceneObject[] LevelRenders { get; init; }
    public bool ProgressiveUnlockRenders { get; init; }
    public SceneObject? Scaffolding { get; init; }

    /// <summary>
    /// The row for the current level; at the top level, where no such row exists, it stays on the
    /// last one so that the name and unlock level remain available.
    /// </summary>
    public BuildingUpgradeData? CurrentBuildingUpgradeData { get; private set; }
    public int level { get; private set; }
    public bool isMaxLevel { get; private set; }
    public bool isAnimating { get; private set; }
    public bool isUpgradeOngoing { get; private set; }
    public DateTime upgradeEndTime { get; private set; }
    /// <summary>
    /// Remembers that the reveal has happened. It is set from the saved state on loading, so the
    /// camera visits a building that becomes available during play, not one that already stood.
    /// </summary>
    public bool wasUnlocked { get; protected set; }

    public event Action<BuildingController>? onUpgrade;

    protected void RaiseUpgrade() => onUpgrade?.Invoke(this);

    public int GetLevelCheck() => PlayerLevelXPController.Instance.level;

    /// <summary>
    /// AddedUnlockLevel shifts this one building against its sheet row: a row level of 3 with 2
    /// added unlocks at 5. Without a row the result is -1, which lets the level test pass.
    /// </summary>
    public int GetBuildingUnlockLevel() => CurrentBuildingUpgradeData is { } row ? row.unlockLevel + AddedUnlockLevel : -1;

    public bool IsLockedOrAnimating() => isAnimating || base.IsHidden() || GetLevelCheck() < GetBuildingUnlockLevel();

    /// <summary>The building stands in the world: its player level is reached (a block asks for its ground cleared instead).</summary>
    protected virtual bool IsStanding() => GetLevelCheck() >= GetBuildingUnlockLevel();

    public override bool IsHidden() => isMaxLevel || IsLockedOrAnimating();

    public override bool IsUnderConstruction() => isUpgradeOngoing;

    /// <summary>
    /// Measured against a stored end time instead of counted down, so a construction goes on while
    /// the game is closed. A default end time means that no construction is set.
    /// </summary>
    public float GetRemainingUpgradeTime()
    {
        if (upgradeEndTime == default)
            return 0;
        var left = (float)(upgradeEndTime - App.Host.Clock.GetLocalNow().DateTime).TotalSeconds;
        return MathF.Max(0, left);
    }

    public int GetTotalUpgradeTime() => CurrentBuildingUpgradeData?.upgradeTime ?? 0;

    /// <summary>A construction waits to be collected.</summary>
    public bool IsConstructionDone => isUpgradeOngoing && GetRemainingUpgradeTime() <= 0;

    public void StartUpgrade()
    {
        // The end time goes first: an ongoing flag with no end time would count as a construction
        // already done, because the time left would be 0.
        SetEndTime(App.Host.Clock.GetLocalNow().DateTime.AddSeconds(GetTotalUpgradeTime()));
        SetOngoing(true);
        Haptics.Of(App).Vibrate(120);
        AudioController.Instance?.Play2DAudioClip("construction");
    }

    public override void CheckOrderCompletion()
    {
        if (!IsOrderFull() || !CanInteract())
            return;
        StartUpgrade();
        UpgradeAnimation(true);
    }

    /// <summary>The player collects a finished construction, or a video skips the rest of it.</summary>
    public void CompleteConstruction()
    {
        // The highlight must be cleared here, since OnFrame announces a finished construction only
        // while it is off; left on, the next one would end unannounced.
        SetHighlightState(false);
        CompleteUpgradeInternal();
    }

    /// <summary>The camera has reached the building.</summary>
    public override void Highlight()
    {
        AudioController.Instance?.Play2DAudioClip("highlight");
        Haptics.Of(App).Vibrate(MediumHapticMilliseconds);
    }

    /// <summary>
    /// Asks neither for a full order nor for a running construction, just that the order is
    /// unlocked and the building stands.
    /// </summary>
    public void ForceCompleteUpgrade()
    {
        if (IsUnlocked() && IsStanding())
            CompleteUpgradeInternal();
    }

    public virtual void UpdateLevelUnlock()
    {
        var unlocked = IsStanding();
        OrderBox?.Owner.SetActive(unlocked && !isMaxLevel);
        UpdateLevelRenders();
        // Runs once per building: later level-ups find wasUnlocked set and just refresh the order
        // box and looks.
        if (unlocked && !wasUnlocked)
        {
            wasUnlocked = true;
            CameraHighlightController.Instance?.Highlight(this, 1);
        }
    }

    public virtual void UpdateLevelRenders()
    {
        var unlocked = IsStanding();
        var n = LevelRenders.Length;
        for (var i = 0; i < n; i++)
        {
            // Progressive looks from index 1 up stay once reached, while index 0 and plain looks
            // show at their exact level. With three looks at level 2, progressive shows 1 and 2,
            // plain shows 2.
            var shown = i > 0 && ProgressiveUnlockRenders
                ? isMaxLevel || (unlocked && level >= i)
                : !isMaxLevel && unlocked && i == level;
            LevelRenders[i].SetActive(shown);
        }
        // Plain looks can be fewer than the levels: with three looks at level 4 no index matches,
        // so the last one is kept. The same holds at the top level, where the loop has switched
        // them all off.
        if (!ProgressiveUnlockRenders && n > 0 && (level >= n || isMaxLevel))
            LevelRenders[n - 1].SetActive(true);
    }

    protected override void OnCreate()
    {
        // The order of these calls matters. The saved data must be in place before the order box
        // and the looks read it, and an ongoing construction comes last because it hides looks
        // that UpdateLevelUnlock has just switched on.
        LoadStoredOrder();
        LoadSavedData();
        OrderBox?.Init(this);
        UpdateLevelUnlock();
        LoadOngoingUpgradeIfAny();
        PlayerLevelXPController.Instance.onLevelUp += UpdateLevelUnlock;
    }

    protected override void OnDestroyed() => OnBuildingDestroyed();

    protected virtual void OnBuildingDestroyed() => PlayerLevelXPController.Instance.onLevelUp -= UpdateLevelUnlock;

    protected virtual void LoadSavedData()
    {
        var database = Database.Instance;
        var key = UniqueID.KeyOf(Owner);
        var table = BaseWorldData.Instance;
        level = database.GetData(LevelKey + key, 0);
        isMaxLevel = table.GetBuildingUpgradeData(Id, level) is null;
        isUpgradeOngoing = database.GetData(OngoingKey + key, false);
        upgradeEndTime = new DateTime(database.GetData(EndTimeKey + key, 0L));
        CurrentBuildingUpgradeData = table.GetBuildingUpgradeData(Id, level) ?? table.GetLastBuildingUpgradeData(Id);
        if (CurrentBuildingUpgradeData is { } row)
            InitOrder(row.CopyOrders(), row.minPlayerLevel + AddedUnlockLevel, level, row.name);
        // Has to follow the choice of the row, because IsStanding compares against that row's
        // unlock level.
        wasUnlocked = IsStanding();
    }

    /// <summary>
    /// Called on loading and after each completed level. An order that is already full starts its
    /// construction here, without waiting for another delivery.
    /// </summary>
    private void LoadOngoingUpgradeIfAny()
    {
        if (isUpgradeOngoing)
            UpgradeAnimation(false);
        else if (!isMaxLevel && IsOrderFull() && CanInteract())
        {
            StartUpgrade();
            UpgradeAnimation(true);
        }
    }

    /// <summary>
    /// Shows the work under way. True means it began just now and the old look sinks first; false
    /// means it was found on loading, and the looks are hidden at once.
    /// </summary>
    private void UpgradeAnimation(bool justStarted)
    {
        var n = LevelRenders.Length;
        if (n > 0)
        {
            // Both indices are held to the last look. With two looks at level 3 both are 1, so the
            // old and the next look are the same object.
            var current = LevelRenders[Math.Min(level, n - 1)];
            var next = LevelRenders[Math.Min(level + 1, n - 1)];
            if (justStarted)
            {
                isAnimating = true;
                // The look goes down into the earth; once hidden it stands at its place again, ready to show next time.
                App.Tweens.Cancel(current);
                App.Tweens.MoveLocal(current.Transform, current.Transform.LocalPosition with { Y = -SinkDepth }, 1).OnComplete(() =>
                {
                    // When both are the same object it stays sunk and active, and
                    // CompleteUpgradeInternalVFX raises it again.
                    if (current != next)
                    {
                        current.SetActive(false);
                        current.Transform.LocalPosition = current.Transform.LocalPosition with { Y = 0 };
                    }
                    isAnimating = false;
                });
            }
            else
            {
                current.SetActive(false);
                next.SetActive(false);
            }
        }
        // Constructions of a second or less skip the scaffolding and complete at once. That call
        // ends in LoadOngoingUpgradeIfAny, so several such levels with full orders can follow one
        // another.
        if (GetTotalUpgradeTime() <= 1)
        {
            CompleteUpgradeInternal();
            return;
        }
        if (GetRemainingUpgradeTime() > 1)
            WorldEffects.Spawn(SmokeVFX, Transform.Position + new Vector3(0, 1.5f, 0), 2.5f);
        if (Scaffolding is { } scaffolding)
        {
            // The scaffolding comes up out of the ground, after the old look has gone when the work just began.
            App.Tweens.Cancel(scaffolding);
            scaffolding.Transform.LocalPosition = new Vector3(0, -SinkDepth, 0);
            scaffolding.SetActive(true);
            App.Tweens.MoveLocal(scaffolding.Transform, Vector3.Zero, 1).SetDelay(justStarted ? 1 : 0);
        }
        // Work that ended while the game was closed is highlighted without the sound, which
        // OnFrame plays for an end reached during play.
        if (GetRemainingUpgradeTime() <= 0)
            SetHighlightState(true);
    }

    protected override void OnFrame()
    {
        if (isUpgradeOngoing && !IsHighlight && GetRemainingUpgradeTime() <= 0)
        {
            SetHighlightState(true);
            AudioController.Instance?.Play2DAudioClip("highlight");
        }
    }

    protected virtual void CompleteUpgradeInternal()
    {
        // Without a UniqueID there is no key to save the new level under, so nothing is paid out
        // either.
        if (!IsAlive || isMaxLevel || Owner.GetComponent<UniqueID>() is null)
            return;
        // Must run before the level is raised, because it takes level + 1 as the look to bring up.
        CompleteUpgradeInternalVFX();
        SetOngoing(false);
        SetEndTime(default);
        // Still the row of the level being completed: its experience and rewards are paid before
        // the next row replaces it.
        if (CurrentBuildingUpgradeData is { } row)
        {
            if (row.xp > 0)
            {
                PlayerLevelXPController.Instance.BurstXPIconsFromWorld((OrderBox?.Owner ?? Owner).Transform.Position, 0.5f);
                PlayerLevelXPController.Instance.AddXP(row.xp);
            }
            foreach (var reward in row.rewards)
                InventoryController.Instance.AddItem(reward.id, reward.amount);
        }
        level++;
        var key = UniqueID.KeyOf(Owner);
        Database.Instance.SetData(LevelKey + key, level, true);
        var table = BaseWorldData.Instance;
        CurrentBuildingUpgradeData = table.GetBuildingUpgradeData(Id, level) ?? table.GetLastBuildingUpgradeData(Id);
        isMaxLevel = table.GetBuildingUpgradeData(Id, level) is null;
        // At the top level the row is only the last one repeated, so its order is not opened
        // again.
        if (CurrentBuildingUpgradeData is { } next && !isMaxLevel)
            OverrideOrder(next.CopyOrders(), next.minPlayerLevel + AddedUnlockLevel, level);
        PlayerData.Save();
        OrderBox?.Owner.SetActive(!isMaxLevel && IsStanding());
        UpdateLevelRenders();
        // Raised after the level, order and looks are up to date, so listeners such as
        // BuildingResourceDisabler see the new state.
        onUpgrade?.Invoke(this);
        LoadOngoingUpgradeIfAny();
    }

    private void CompleteUpgradeInternalVFX()
    {
        WorldEffects.Spawn(SmokeVFX, Transform.Position + new Vector3(0, 1.5f, 0), 2.5f);
        if (Scaffolding is { } scaffolding && scaffolding.ActiveSelf)
        {
            App.Tweens.Cancel(scaffolding);
            App.Tweens.MoveLocal(scaffolding.Transform, new Vector3(0, -SinkDepth, 0), 1).OnComplete(() => scaffolding.SetActive(false));
        }
        AudioController.Instance?.Play2DAudioClip("highlight");
        var n = LevelRenders.Length;
        if (n == 0)
            return;
        // The next look rises out of the ground where the scaffolding stood.
        var next = LevelRenders[Math.Min(level + 1, n - 1)];
        // A look that is still sinking would pull against the rise, so its movement is stopped
        // first.
        App.Tweens.Cancel(next);
        // The side offsets are kept; the height starts at -15 and ends at 0, whatever it was
        // before.
        var place = next.Transform.LocalPosition;
        next.Transform.LocalPosition = place with { Y = -SinkDepth };
        next.SetActive(true);
        isAnimating = true;
        App.Tweens.MoveLocal(next.Transform, place with { Y = 0 }, 1).OnComplete(() => isAnimating = false);
    }

    private void SetOngoing(bool ongoing)
    {
        isUpgradeOngoing = ongoing;
        Database.Instance.SetData(OngoingKey + UniqueID.KeyOf(Owner), ongoing, true);
    }

    private void SetEndTime(DateTime end)
    {
        upgradeEndTime = end;
        // Stored as ticks. A default end time becomes 0, the same value LoadSavedData falls back
        // on, so "no construction" survives a reload.
        Database.Instance.SetData(EndTimeKey + UniqueID.KeyOf(Owner), end.Ticks, true);
    }
}
