namespace Quenfold.Game.Model;

/// <summary>A hero ability definition as the profiles find it: by the id a HEROES row names.</summary>
public interface IHeroAbility
{
    string Id { get; }
}
