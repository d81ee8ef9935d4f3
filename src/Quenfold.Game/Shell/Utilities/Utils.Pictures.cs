using Quenfold.Engine;
using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    public const string IconFolder = "Icons/";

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
}
