using System.Numerics;
using Quenfold.Engine.Drawing.World;

namespace Quenfold.Game.Combat.Path;

/// <summary>
/// Streams a ground's texture as the heroes walk: it moves by <see cref="LoopOffset"/> every <see cref="LoopValue"/>
/// of the scroll value, and keeps scrolling past any end. A loop is one tile, so only the part of a loop is applied,
/// which draws the same and keeps the numbers small however far the heroes go.
/// </summary>
public sealed class ParallaxTextureOffset : ParallaxElement
{
    public required Ground Render { get; init; }
    public Vector2 Origin { get; init; }
    public required Vector2 LoopOffset { get; init; }
    public required float LoopValue { get; init; }

    public override void SetValue(float value)
    {
        var loops = value / LoopValue;
        Render.Offset = Origin + LoopOffset * (loops - MathF.Floor(loops));
    }
}
