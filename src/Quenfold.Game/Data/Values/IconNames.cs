namespace Quenfold.Game.Data;

/// <summary>
/// Icon names, as sheets and code give them (Items/sc, Arenas/arena_0), are pictures under the icon folder.
/// </summary>
public static class IconNames
{
    public const string Folder = "Icons/";

    public static string Picture(string iconName) => Folder + iconName;
}
