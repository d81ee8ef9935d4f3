using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>
/// Dots flowing along an arc between two world points, ending in an arrow head, laid out in the UI over the world.
/// The dots and the arrow are made once and kept; a frame only moves them.
/// </summary>
public sealed class CurvedDottedLine : SceneSingleton<CurvedDottedLine>
{
    private const float MinArrowVector = 0.00001f;

    private readonly List<SceneObject> dotPool = [];
    private readonly List<(float T, SceneObject Dot)> shown = [];
    private SceneObject? arrowInstance;
    private float animOffset;

    public required SceneObject dotPrefab { get; init; }
    public required SceneObject arrowPrefab { get; init; }
    public int dotCount { get; set; } = 20;

    /// <summary>UI units the arc rises above the middle of its chord.</summary>
    public float curveHeight { get; set; } = 100;

    /// <summary>A dot's scale by where it lies along the line, 0 at the start and 1 at the end.</summary>
    public Curve sizeOverLine { get; set; } = new(new Keyframe(0, 1), new Keyframe(1, 1));

    public Transform? startTransform { get; set; }
    public Transform? endTransform { get; set; }

    /// <summary>Line lengths per second.</summary>
    public float animationSpeed { get; set; } = 0.5f;

    public float AnimOffset => animOffset;

    public IReadOnlyList<SceneObject> Dots => dotPool;

    public SceneObject? Arrow => arrowInstance;

    protected override void OnStart() => TopUpPool();

    protected override void OnFrame()
    {
        if (startTransform is not null && endTransform is not null)
            DrawLine(startTransform.Position, endTransform.Position);
        if (arrowInstance is not { ActiveSelf: true })
            return;
        animOffset += App.Time.DeltaTime * animationSpeed;
        while (animOffset > 1)
            animOffset -= 1;
    }

    public void DrawLine(Vector3 startWorldPos, Vector3 endWorldPos)
    {
        var camera = CameraController.Instance?.Camera;
        var s = WorldToUIPos(camera, startWorldPos);
        var e = WorldToUIPos(camera, endWorldPos);
        var c = new Vector3((s.X + e.X) / 2, (s.Y + e.Y) / 2 + curveHeight, 0);
        TopUpPool();
        shown.Clear();
        for (var i = 0; i < dotPool.Count; i++)
        {
            var dot = dotPool[i];
            if (i >= dotCount)
            {
                dot.SetActive(false);
                continue;
            }
            var t = (i / (float)dotCount + animOffset) % 1;
            var u = 1 - t;
            Place(dot, u * u * s + 2 * t * u * c + t * t * e);
            var size = sizeOverLine.Evaluate(t);
            dot.Transform.LocalScale = new Vector3(size, size, size);
            dot.SetActive(true);
            shown.Add((t, dot));
        }
        // Later dots go over earlier ones.
        shown.Sort(static (a, b) => a.T.CompareTo(b.T));
        for (var i = 0; i < shown.Count; i++)
            shown[i].Dot.SiblingIndex = i;
        PlaceArrow(e);
    }

    public void DrawArrowForUI(RectTransform uiPointTo, bool fromTop)
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        var point = uiPointTo.PivotPoint;
        var p = camera.ScreenToWorld(new Vector3(point.X, point.Y, 0));
        var d = fromTop ? Vector3.UnitY : -Vector3.UnitY;
        var end = p + 0.75f * d;
        DrawLine(end + 2.5f * d, end);
    }

    /// <summary>A world point in the line's own UI space; without a camera the point is taken as a screen point.</summary>
    public Vector3 WorldToUIPos(Camera? camera, Vector3 worldPos)
    {
        var screen = camera?.WorldToScreen(worldPos) ?? worldPos;
        var origin = Owner.GetComponent<RectTransform>()?.Rect ?? default;
        return new Vector3(screen.X - origin.X, screen.Y - origin.Y, 0);
    }

    public void Clear()
    {
        foreach (var dot in dotPool)
            dot.SetActive(false);
        if (arrowInstance is not null && Owner.ActiveSelf)
            arrowInstance.SetActive(false);
    }

    private void TopUpPool()
    {
        while (dotPool.Count < dotCount)
        {
            var dot = dotPrefab.Clone(Owner);
            dot.SetActive(false);
            dotPool.Add(dot);
        }
    }

    private void PlaceArrow(Vector3 end)
    {
        arrowInstance ??= arrowPrefab.Clone(Owner);
        Place(arrowInstance, end);
        arrowInstance.SetActive(true);
        arrowInstance.SetAsLastSibling();
        if (dotCount < 2)
            return;
        var from = dotPool[dotCount - 2].GetComponent<RectTransform>()!.AnchoredPosition;
        var direction = new Vector2(end.X, end.Y) - from;
        var angle = direction.Length() < MinArrowVector ? 0 : MathF.Atan2(direction.Y, direction.X);
        arrowInstance.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    private static void Place(SceneObject element, Vector3 local)
    {
        var rect = element.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(local.X, local.Y);
    }
}
