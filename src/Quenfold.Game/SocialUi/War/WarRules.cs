using System.Globalization;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The war screen's small rules, apart from any screen.</summary>
public static class WarRules
{
    /// <summary>Own points over both, in single precision; 0 against 0 is an even half.</summary>
    public static float Share(long own, long enemy)
    {
        if (own == 0 && enemy == 0)
            own = enemy = 1;
        return (float)own / (own + enemy);
    }

    /// <summary>The activity's points for this player: its points times his multiplier, halves to even.</summary>
    public static int ActivityPoints(int points, float multiplier) => (int)Math.Round((double)(points * multiplier), MidpointRounding.ToEven);

    /// <summary>A multiplier in its shortest general form: "x2.5".</summary>
    public static string Multiplier(float value) => "x" + value.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The activity's words; a rarity in them is named in capitals and its colour, made dark enough to read on the row's parchment.</summary>
    public static string ActivityName(ClanWarActivity activity)
    {
        var texts = DataLoader.Instance;
        if (texts.GetRarity(activity.Rarity) is not { } rarity)
            return texts.GetLocalized(activity.Loca);
        var colour = Legible.On(rarity.SecondaryColor.ToColor(), Palette.ParchmentRow);
        return texts.GetLocalized(activity.Loca, "<color=" + colour + ">" + rarity.Name.ToUpper(CultureInfo.CurrentCulture) + "</color>");
    }

    /// <summary>Members with what each gave, highest first; equals keep the clan's order.</summary>
    public static List<(PlayerCachedData Member, long Points)> Contributions(Clan clan, ClanWar war) =>
        [.. clan.members.Select(m => (m, war.GetContribution(m.UserId ?? ""))).OrderByDescending(p => p.Item2)];
}
