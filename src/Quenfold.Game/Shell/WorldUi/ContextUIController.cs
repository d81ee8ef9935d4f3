using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>
/// Makes the world-anchored widgets from their templates, keeps returned ones in pools per id, places the attached
/// ones each frame and pushes overlapping ones sideways apart. Floating widgets are never registered or pooled.
/// </summary>
public sealed class ContextUIController : SceneSingleton<ContextUIController>
{
    public const float OverlapEase = 5;

    private readonly Dictionary<SceneObject, ContextUI> contextUis = [];
    private readonly Dictionary<string, List<ContextUI>> pool = new(StringComparer.Ordinal);

    /// <summary>Beneath the other widgets of the world layer.</summary>
    public required SceneObject ParentFirstSiblings { get; init; }

    /// <summary>Above every screen but the curtains, for texts that must be read.</summary>
    public required SceneObject ParentLastSiblings { get; init; }

    private ContextUIConfig? Config => StaticScriptable<ContextUIConfig>.Instance;

    public ContextUI? AddContext(SceneObject? attached, SceneObject? pivot, string contextId, bool firstSiblings)
    {
        while (attached is { IsAlive: true } && contextUis.TryGetValue(attached, out var existing))
        {
            if (existing.data?.id == contextId)
            {
                existing.Refresh();
                return existing;
            }
            RemoveContext(attached);
        }
        ContextUI widget;
        ContextUIMap data;
        if (pool.TryGetValue(contextId, out var idle) && idle.Count > 0)
        {
            widget = idle[0];
            idle.RemoveAt(0);
            widget.Owner.SetActive(true);
            data = widget.data!;
        }
        else
        {
            if (Config is not { } config)
                return null;
            // A widget asked for by a name no template has would leave its message unseen: say so.
            if (config.GetContextUI(contextId) is not { } map)
            {
                App.Log.Error($"No widget template is named '{contextId}'");
                return null;
            }
            data = map;
            var made = map.ContextUi();
            widget = made.GetComponent<ContextUI>() ?? throw new InvalidOperationException($"The widget '{contextId}' has no ContextUI on its root");
            (firstSiblings ? ParentFirstSiblings : ParentLastSiblings).Add(made);
        }
        if (attached is { IsAlive: true })
            contextUis[attached] = widget;
        widget.Setup(attached, pivot, data);
        return widget;
    }

    public T? AddContext<T>(SceneObject? attached, SceneObject? pivot, string contextId, bool firstSiblings) where T : ContextUI =>
        AddContext(attached, pivot, contextId, firstSiblings) as T;

    public T? AddFloatingContextUI<T>(Vector3 worldPosition, string contextId, bool firstSiblings) where T : ContextUI
    {
        var screen = CameraController.Instance?.Camera.WorldToScreen(worldPosition) ?? worldPosition;
        return AddUIFloatingContextUI<T>(screen, contextId, firstSiblings);
    }

    /// <summary>A free widget placed once; the newest is drawn beneath the older ones of its parent.</summary>
    public T? AddUIFloatingContextUI<T>(Vector3 screenPosition, string contextId, bool firstSiblings) where T : ContextUI
    {
        var widget = AddContext<T>(null, null, contextId, firstSiblings);
        if (widget is null)
            return null;
        widget.Owner.SetAsFirstSibling();
        widget.SetScreenPosition(new Vector2(screenPosition.X, screenPosition.Y));
        return widget;
    }

    public T? GetContext<T>(SceneObject attached) where T : ContextUI => contextUis.GetValueOrDefault(attached) as T;

    public void RemoveContext(SceneObject? attached)
    {
        if (attached is null || !contextUis.Remove(attached, out var widget))
            return;
        widget.Cleanup();
        var id = widget.data?.id ?? "";
        if (!pool.TryGetValue(id, out var idle))
            pool[id] = idle = [];
        idle.Add(widget);
        widget.Owner.SetActive(false);
    }

    public void RemoveAllContext()
    {
        foreach (var widget in contextUis.Values)
        {
            if (widget.IsAlive)
                widget.Owner.Destroy();
        }
        contextUis.Clear();
    }

    public static Engine.Ui.Rect GetRect(RectTransform rectTransform, float xOffset)
    {
        var rect = rectTransform.Rect;
        return new Engine.Ui.Rect(rect.X + xOffset, rect.Y, rect.Width, rect.Height);
    }

    public static bool RectOverlap(RectTransform firstRect, float xOffset1, RectTransform secondRect, float xOffset2)
    {
        var a = Normalised(GetRect(firstRect, xOffset1));
        var b = Normalised(GetRect(secondRect, xOffset2));
        return a.X + a.Width > b.X && b.X + b.Width > a.X && a.Y + a.Height > b.Y && b.Y + b.Height > a.Y;
    }

    /// <summary>How far to move away: left by the overlap when left of the other's centre, else right.</summary>
    public static float GetOverlapXOffset(RectTransform firstRect, float xOffset1, RectTransform secondRect, float xOffset2)
    {
        var a = Normalised(GetRect(firstRect, xOffset1));
        var b = Normalised(GetRect(secondRect, xOffset2));
        return a.Center.X < b.Center.X ? a.X + a.Width - b.X : a.X - (b.X + b.Width);
    }

    protected override void OnFrame()
    {
        var k = Math.Clamp(OverlapEase * App.Time.DeltaTime, 0, 1);
        // Widgets may end themselves during the pass, so it walks a copy.
        var widgets = contextUis.Values.ToArray();
        foreach (var widget in widgets)
        {
            if (!widget.IsAlive)
                continue;
            if (widget.DontOverlap && widget.IsVisible() && Checkable(widget))
            {
                var other = widgets.FirstOrDefault(o => o.IsAlive && o != widget && !o.IgnoreOverlap && o.IsVisible() && Checkable(o)
                    && RectOverlap(widget.OverlapRectTransformCheck!, widget.overlapOffsetX, o.OverlapRectTransformCheck!, 0));
                var target = other is null ? 0 : GetOverlapXOffset(widget.OverlapRectTransformCheck!, widget.overlapOffsetX, other.OverlapRectTransformCheck!, 0);
                widget.overlapOffsetX += (target - widget.overlapOffsetX) * k;
            }
            widget.UpdateContextUI();
        }
        // The entry of a widget that ended goes with it, so a long fight leaves none behind.
        foreach (var stale in contextUis.Where(e => !e.Value.IsAlive || !e.Key.IsAlive).Select(e => e.Key).ToArray())
            contextUis.Remove(stale);
    }

    protected override void OnDestroyed() => RemoveAllContext();

    private static bool Checkable(ContextUI widget) => widget.OverlapRectTransformCheck is { IsAlive: true } check && check.Owner.ActiveInHierarchy;

    private static Engine.Ui.Rect Normalised(Engine.Ui.Rect r) =>
        new(Math.Min(r.X, r.X + r.Width), Math.Min(r.Y, r.Y + r.Height), Math.Abs(r.Width), Math.Abs(r.Height));
}
