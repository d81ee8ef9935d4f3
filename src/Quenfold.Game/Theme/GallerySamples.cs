namespace Quenfold.Game.Theme;

/// <summary>The game's own pictures that the widget sheets show, so the sheets are judged against the real art.</summary>
internal static class GallerySamples
{
    public const string Coin = "Icons/sc_icon";
    public const string Gem = "Merge/gem_3";
    public const string Sword = "Gear/mainhand_0";
    public const string Shield = "Gear/offhand_0";
    public const string Grass = "Biomes/forest_ground";
    public const string Path = "Biomes/forest_path";
}
