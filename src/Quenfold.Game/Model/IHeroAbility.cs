namespace Quenfold.Game.Model;

/// <summary>A hero ability definition as the profiles and hero screens find it: by the id a HEROES row names.</summary>
public interface IHeroAbility
{
    string Id { get; }

    /// <summary>A picture path.</summary>
    string Icon { get; }

    /// <summary>The localized description at a star level.</summary>
    string GetDescription(int starLevel);
}
