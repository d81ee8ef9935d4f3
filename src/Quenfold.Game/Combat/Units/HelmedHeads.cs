using Quenfold.Engine.Drawing;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// A helmet takes the place of the hat a hero's head wears, so the dolls never draw two head pieces at once: where the
/// head has a hat of its own, the art gives a picture of it without the hat ("_helmed"), which the helmet goes over.
/// </summary>
public static class HelmedHeads
{
    public const string Suffix = "_helmed";

    /// <summary>Whether a helmet the sheets know is among the hero's gear.</summary>
    public static bool WearsHelm(HeroProfileInstance hero) => hero.Gears.Any(g => g.GetGearType()?.Slot == Slot.Helm);

    /// <summary>The head or figure picture to show for the hero as it is dressed.</summary>
    public static string Dressed(PictureLibrary pictures, string picture, HeroProfileInstance hero) =>
        WearsHelm(hero) && pictures.Exists(picture + Suffix) ? picture + Suffix : picture;
}
