using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames.Base.Tutorial;

/// <summary>
/// The tutorial's arrow: a line of marks just above the ground from the character towards its next target, the
/// last mark an arrow head. The heights of both ends are ignored.
/// </summary>
public sealed class ArrowDirectionController : Component
{
    public const int PointCount = 10;

    /// <summary>The marks along the line, one for each of its points.</summary>
    public required Sprite[] LineRenderer { get; init; }
    public float YPos { get; init; } = 0.25f;

    public Vector3[] Points { get; private set; } = [];

    public void UpdateArrow(Vector3 fromPos, Vector3 toPos)
    {
        var start = new Vector3(fromPos.X, YPos, fromPos.Z);
        var end = new Vector3(toPos.X, YPos, toPos.Z);
        Transform.Position = start;
        Points = GenerateInterpolatedPoints(start, end, PointCount);
        for (var i = 0; i < LineRenderer.Length && i < Points.Length; i++)
            LineRenderer[i].Transform.Position = Points[i];
    }

    /// <summary>Evenly spaced points from start to end, both included.</summary>
    public static Vector3[] GenerateInterpolatedPoints(Vector3 start, Vector3 end, int count)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var t = count > 1 ? Math.Clamp((float)i / (count - 1), 0, 1) : 0;
            points[i] = start + (end - start) * t;
        }
        return points;
    }

    public void Cleanup() => Owner.Destroy();

    /// <summary>The arrow's template: small marks, and an arrow head at the far end.</summary>
    public static SceneObject Build(Application app)
    {
        var arrow = new SceneObject(app, "arrow_indicator");
        var marks = new Sprite[PointCount];
        for (var i = 0; i < PointCount; i++)
        {
            var mark = new SceneObject(app, "mark_" + i);
            var head = i == PointCount - 1;
            // The first marks sit under the character's feet and stay out of sight.
            marks[i] = mark.AddComponent(new Sprite { Picture = head ? "Base/arrow_head" : "Base/arrow_dot", Height = head ? 1.1f : 0.45f, Pivot = new Vector2(0.5f, 0.5f), SortBias = -3 });
            mark.SetActive(i >= 2);
            arrow.Add(mark);
        }
        return arrow.With(new ArrowDirectionController { LineRenderer = marks });
    }
}
