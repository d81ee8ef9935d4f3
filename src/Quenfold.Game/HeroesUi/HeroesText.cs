using Quenfold.Game.Data;

namespace Quenfold.Game.HeroesUi;

/// <summary>Where the hero screens find a hero's pictures.</summary>
public static class HeroesText
{
    /// <summary>The hero's face as the rosters show it.</summary>
    public static string ProfilePicture(HeroData hero) => "Heroes/Profiles/" + hero.Id;
}
