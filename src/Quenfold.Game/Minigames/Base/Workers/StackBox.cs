using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>
/// A production building's storage spot: workers drop their harvest here, the items pile up in rows, columns and
/// floors, the box goes on producing while the game is away, and the player walking onto it takes everything in a
/// quick cascade. Counts and the last clock time are kept per box.
/// </summary>
public sealed class StackBox : Component
{
    public const string CountsKey = "stacked_c_";
    public const string TimeKey = "stacked_t_";
    /// <summary>How near the player stands to collect, in world units.</summary>
    public const float CollectRadius = 1.6f;

    private bool playerInside;
    private bool pileBuilt;

    public int MaxSize { get; set; } = 10;
    public string OfflineCollectProduceId { get; set; } = "";
    public int OfflineEarningsMult { get; set; } = 1;
    public SceneObject? StackStartPivot { get; init; }
    public required SceneObject WorkerIdlePivot { get; init; }
    public int MaxRows { get; init; } = 5;
    public int MaxColumns { get; init; } = 5;
    public int MaxFloor { get; init; } = 2;
    public float RowSize { get; init; } = 0.55f;
    public float ColumnSize { get; init; } = 0.3f;
    public float FloorSize { get; init; } = 0.45f;

    /// <summary>The count widget above the box, attached while the building stands.</summary>
    public SceneObject? ContextUI { get; set; }

    public int CurrentStack { get; private set; }
    public Dictionary<string, int> CollectedHarvestProduces { get; private set; } = new(StringComparer.Ordinal);
    public List<SceneObject> Stacked3dObjects { get; } = [];
    public int row { get; private set; }
    public int column { get; private set; }
    public int floor { get; private set; }
    public bool enableOfflineCollect { get; private set; } = true;
    public float vibrationDelay { get; private set; }

    public event Action? onStackChange;

    private string Key => UniqueID.KeyOf(Owner);

    public bool IsMax() => CurrentStack >= MaxSize;

    public bool IsMaxFloor() => floor >= MaxFloor;

    public void SetOfflineCollect(bool enable) => enableOfflineCollect = enable;

    public void SetContextUI(bool active) => ContextUI?.SetActive(active);

    public void AddStack(int amount, string produceId)
    {
        if (IsMax())
            return;
        CollectedHarvestProduces[produceId] = CollectedHarvestProduces.GetValueOrDefault(produceId) + amount;
        CurrentStack = Math.Min(CurrentStack + amount, MaxSize);
        CalculateRowColumFloors();
        SaveStackedItems();
        onStackChange?.Invoke();
    }

    /// <summary>A new pile object for one item of the row, placed at once.</summary>
    public void Add3DStack(ItemData item)
    {
        Position3DStack(PileObject(item), animate: false);
        AddStack(1, item.id);
    }

    /// <summary>Places a carried object (none is allowed) and counts one item.</summary>
    public void Add3DStack(SceneObject? carried, string produceId, bool animate)
    {
        if (carried is not null)
            Position3DStack(carried, animate);
        AddStack(1, produceId);
    }

    public void Position3DStack(SceneObject? placed, bool animate)
    {
        if (placed is not { IsAlive: true } || !IsAlive)
            return;
        if (IsMaxFloor() || IsMax())
        {
            placed.Destroy();
            return;
        }
        placed.SetParent(StackStartPivot ?? Owner, keepWorldPosition: true);
        // Columns are two column sizes apart, so the items of a row stand clear of each other.
        var local = new Vector3(row * RowSize, floor * FloorSize, 2 * column * ColumnSize);
        if (animate)
            App.Tweens.MoveLocal(placed.Transform, local, 0.4f);
        else
            placed.Transform.LocalPosition = local;
        placed.Transform.LocalRotation = Quaternion.Identity;
        foreach (var sprite in placed.GetComponentsInChildren<Sprite>())
            sprite.ShadowWidth = 0;
        Stacked3dObjects.Add(placed);
    }

    public Dictionary<string, int> GetSavedStackedItems() => Database.Instance.GetData(CountsKey + Key, new Dictionary<string, int>(StringComparer.Ordinal));

    public void SaveStackedItems()
    {
        if (IsAlive && Owner.GetComponent<UniqueID>() is not null)
            Database.Instance.SetData(CountsKey + Key, CollectedHarvestProduces, true);
    }

    public double GetSaveStackElapseTime()
    {
        var now = App.Host.Clock.GetUtcNow().UtcDateTime;
        var noted = new DateTime(Database.Instance.GetData(TimeKey + Key, now.Ticks), DateTimeKind.Utc);
        return (now - noted).TotalSeconds;
    }

    public void SaveStackTime()
    {
        if (enableOfflineCollect && OfflineCollectProduceId.Length > 0)
            Database.Instance.SetData(TimeKey + Key, App.Host.Clock.GetUtcNow().UtcDateTime.Ticks, true);
    }

    public void Cleanup(bool destroy3DStack)
    {
        if (destroy3DStack)
            foreach (var placed in Stacked3dObjects)
                placed.Destroy();
        CollectedHarvestProduces = new Dictionary<string, int>(StringComparer.Ordinal);
        CurrentStack = 0;
        Stacked3dObjects.Clear();
        CalculateRowColumFloors();
        onStackChange?.Invoke();
    }

    /// <summary>Builds the pile from the stored counts. The building sets the box's size first, so nothing is lost to the default.</summary>
    public void LoadSavedStacks()
    {
        var saved = GetSavedStackedItems();
        Cleanup(true);
        foreach (var (id, count) in saved)
        {
            if (DataLoader.Instance.GetItemData(id) is not { } item)
                continue;
            for (var i = 0; i < count && !IsMax(); i++)
                Add3DStack(item);
        }
        pileBuilt = true;
    }

    /// <summary>What the box produced while the game was away; the time is noted again in every case, so it is never paid twice.</summary>
    public void LoadOfflineCollectProduce()
    {
        if (enableOfflineCollect && OfflineCollectProduceId.Length > 0 && !IsMax() && OfflineEarningsMult > 0
            && DataLoader.Instance.GetItemData(OfflineCollectProduceId) is { } item)
        {
            var earned = GetSaveStackElapseTime() / GameConfig.Instance.CollectOfflineResourceEverySec * OfflineEarningsMult;
            if (earned > 0)
                for (var i = 0; i < Math.Ceiling(earned) && !IsMax(); i++)
                    Add3DStack(item);
        }
        SaveStackTime();
    }

    protected override void OnStart()
    {
        if (!pileBuilt)
            LoadSavedStacks();
        LoadOfflineCollectProduce();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            NoteTimeAndSave();
        else
            LoadOfflineCollectProduce();
    }

    // The time is noted before the save that ends the game, or the time played would be paid again as time away.
    protected override void OnQuit() => NoteTimeAndSave();

    protected override void OnDestroyed() => SaveStackTime();

    private void NoteTimeAndSave()
    {
        SaveStackTime();
        PlayerData.Save();
    }

    protected override void OnFixedStep()
    {
        var player = Characters.PlayerController.Current;
        var inside = player is not null && Vector3.DistanceSquared(player.Transform.Position with { Y = 0 }, Transform.Position with { Y = 0 }) < CollectRadius * CollectRadius;
        if (inside && !playerInside)
            vibrationDelay = (float)App.Time.GameTime;
        playerInside = inside;
        if (!inside || CurrentStack < 1 || CircleLandController.IsCircleAnimating() || CollectedHarvestProduces.Count == 0)
            return;
        Tutorial.TutorialObjectIndicatorController.Instance?.ClearLookAtObject(Owner);
        Animate3dStackCollection(player!.Transform);
        foreach (var (id, count) in CollectedHarvestProduces)
            player.HarvesterController.AddStacks(id, count);
        Cleanup(false);
        SaveStackedItems();
    }

    /// <summary>The pile flies to the collector, last stacked first, in a quick cascade.</summary>
    public void Animate3dStackCollection(Transform collector)
    {
        var n = Stacked3dObjects.Count;
        if (n == 0)
            return;
        var step = Math.Clamp(1f / n, 0.001f, 0.03f);
        for (var k = 0; k < n; k++)
        {
            var placed = Stacked3dObjects[n - 1 - k];
            App.Tweens.Cancel(placed);
            placed.SetParent(null, keepWorldPosition: true);
            var start = placed.Transform.Position;
            var startScale = placed.Transform.LocalScale;
            App.Tweens.Value(placed, 0, 1, 0.3f, v =>
            {
                if (!placed.IsAlive || !collector.Owner.IsAlive)
                    return;
                var t = Math.Clamp(v, 0, 1);
                placed.Transform.Position = Vector3.Lerp(start, collector.Position, t) + new Vector3(0, 5 * MathF.Sin(MathF.PI * t), 0);
                placed.Transform.LocalScale = Vector3.Lerp(startScale * 2, startScale, t);
            }).SetEase(Ease.InQuad).SetDelay(step * (k + 1)).OnComplete(() =>
            {
                if (!IsAlive || !collector.Owner.IsAlive || !placed.IsAlive)
                    return;
                if (Utils.IsVisible(placed.Transform.Position) && !SceneCache.Instance.IsAnyPanelOpen)
                {
                    AudioController.Instance?.Play2DAudioClip("pop");
                    var now = (float)App.Time.GameTime;
                    if (now - vibrationDelay > 0.05f)
                    {
                        vibrationDelay = now;
                        Haptics.Of(App).Vibrate();
                    }
                }
                placed.Destroy();
            });
        }
        Stacked3dObjects.Clear();
    }

    /// <summary>The cell of the next item, from the count: rows fill first, then columns, then floors.</summary>
    public void CalculateRowColumFloors()
    {
        row = column = floor = 0;
        for (var i = 0; i < CurrentStack && floor < MaxFloor; i++)
        {
            row++;
            if (row < MaxRows)
                continue;
            row = 0;
            column++;
            if (column < MaxColumns)
                continue;
            column = 0;
            floor++;
        }
    }

    private SceneObject PileObject(ItemData item)
    {
        var pile = new SceneObject(App, "stacked_" + item.id);
        pile.AddComponent(new Sprite { Picture = item.image, Height = 0.6f, Pivot = new Vector2(0.5f, 0.2f), SortBias = 0.4f });
        pile.Transform.Position = Transform.Position;
        return pile;
    }
}
