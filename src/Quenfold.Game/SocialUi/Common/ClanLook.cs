using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>A clan's emblem, background and affinity by index, an index from outside clamped into its list.</summary>
public static class ClanLook
{
    public static string Icon(int index) => ClanConfig.Instance?.IconAt(index) ?? "";

    public static string Background(int index) => ClanConfig.Instance?.BackgroundAt(index) ?? "";

    public static string AffinityKey(int index) => ClanConfig.Instance?.AffinityAt(index) ?? "";
}
