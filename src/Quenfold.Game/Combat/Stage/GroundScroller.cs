using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Combat.Path;

namespace Quenfold.Game.Combat.Stage;

/// <summary>Streams a ground's texture toward the camera as the heroes walk.</summary>
public sealed class GroundScroller : ParallaxElement
{
    public required Ground Ground { get; init; }

    public override void SetValue(float value) =>
        Ground.Offset = new Vector2(0, -value * StageLayout.GroundPerScroll % Ground.TileSize.Y);
}
