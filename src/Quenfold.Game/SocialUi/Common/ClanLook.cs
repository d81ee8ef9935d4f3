using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>A clan's emblem, background and affinity by index, an index from outside clamped into its list.</summary>
public static class ClanLook
{
    public static string Icon(int index) => At(ClanConfig.Instance?.ClanIcons, index);

    public static string Background(int index) => At(ClanConfig.Instance?.ClanBackgrounds, index);

    public static string AffinityKey(int index) => At(ClanConfig.Instance?.ClanAffinities, index);

    private static string At(string[]? items, int index) =>
        items is { Length: > 0 } ? items[Math.Clamp(index, 0, items.Length - 1)] : "";
}
