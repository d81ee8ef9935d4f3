using Newtonsoft.Json;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>A cell of the board: x is the column, y the row from the bottom.</summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public readonly record struct Vector2Int([property: JsonProperty("x")] int x, [property: JsonProperty("y")] int y)
{
    public static implicit operator Vector2Int((int X, int Y) coord) => new(coord.X, coord.Y);

    public (int X, int Y) Key => (x, y);

    public Vector2Int Step(Direction direction) => direction switch
    {
        Direction.Up => new(x, y + 1),
        Direction.Down => new(x, y - 1),
        Direction.Left => new(x - 1, y),
        _ => new(x + 1, y),
    };
}

public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>How an item travels onto a cell.</summary>
public enum PlacementAnimationType
{
    Snap = 0,
    Linear = 1,
    Jump = 2,
}

/// <summary>The saved state of one cell.</summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class CellData
{
    [JsonProperty] public Vector2Int coord;
    [JsonProperty] public string itemId = "";
    [JsonProperty] public bool isCellPurchased;
}

/// <summary>A group of cells that opens together.</summary>
public sealed class GridCluster
{
    public System.Numerics.Vector3 CenterPosition;
    public System.Numerics.Vector3 BottomPosition = new(1000000, 1000000, 1000000);
    public List<Vector2Int> Coordinates { get; } = [];
}
