using System.Globalization;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Utilities;

public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

public static partial class Utils
{
    public const string IconFolder = "Icons/";

    public static List<string> SortRarities(IReadOnlyList<RewardMap> rarityDrops) => RarityTable.Sort(rarityDrops, DataLoader.Instance);

    public static string GetRandomRarity(IReadOnlyList<RewardMap> rarityDrops) =>
        RarityTable.Draw(rarityDrops, Application.Current.Random, "given to the rarity draw");

    /// <summary>The share of a rarity in the total weight, 0 to 1; 0 for an id not listed or a total of 0.</summary>
    public static float GetDropShare(IReadOnlyList<RewardMap> rarityDrops, string rarityId)
    {
        float total = rarityDrops.Sum(d => d.amount);
        if (total <= 0)
            return 0;
        return rarityDrops.FirstOrDefault(d => d.id == rarityId) is { } entry ? entry.amount / total : 0;
    }

    /// <summary>A share as a percentage: "50%", "12.5%", "0.12%".</summary>
    public static string FormatShare(float share) => FormatShare(share, CultureInfo.CurrentCulture);

    /// <summary>A share as a percentage, one decimal from one percent up and two below it, written the way of a culture.</summary>
    public static string FormatShare(float share, IFormatProvider culture)
    {
        var p = share * 100;
        if (p <= 0)
            return "0%";
        return p.ToString(p >= 1 ? "0.#" : "0.0#", culture) + "%";
    }

    /// <summary>A colour of a sheet, "#rrggbb" or "#rrggbbaa"; opaque white when it does not parse.</summary>
    public static Color GetColor(string html)
    {
        try
        {
            return Color.Hex(html);
        }
        catch (FormatException)
        {
            return Color.White;
        }
    }

    /// <summary>The picture id of an icon by name, or null when there is no such picture.</summary>
    public static string? GetIcon(string name)
    {
        var id = IconFolder + name;
        return Application.Current.Renderer.Pictures.Exists(id) ? id : null;
    }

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
