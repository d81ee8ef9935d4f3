namespace Quenfold.Game.Shell.Utilities;

/// <summary>One of the four ways to step from a cell of a grid to its neighbour, seen from above.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

public static partial class Utils
{
    public static Direction GetOppositeDirection(Direction direction) => direction switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        _ => Direction.Left,
    };

    /// <summary>A quarter turn clockwise.</summary>
    public static Direction RotateDirection(Direction direction) => direction switch
    {
        Direction.Up => Direction.Right,
        Direction.Down => Direction.Left,
        Direction.Left => Direction.Up,
        Direction.Right => Direction.Down,
        _ => Direction.Down,
    };

    /// <summary>The turn about the vertical axis, in degrees, that faces a direction.</summary>
    public static float GetRotationForDirection(Direction direction) => direction switch
    {
        Direction.Up => 0,
        Direction.Down => 180,
        Direction.Left => -90,
        Direction.Right => 90,
        _ => -90,
    };
}
