using Quenfold.Engine;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>
/// Screens that path offers open but that live in other features (the arena's raid invitation, the clan
/// invitation, the paid packs and sets): each feature puts its opener here when its panel is created, keyed by
/// the kind of encounter, and the encounter opens whatever is there.
/// </summary>
public sealed class PathOfferScreens
{
    private readonly Dictionary<Type, Action<OfferEncounter>> openers = [];

    public static PathOfferScreens Of(Application app) => app.Services.Get(static () => new PathOfferScreens());

    public void Set<T>(Action<T> open) where T : OfferEncounter => openers[typeof(T)] = encounter => open((T)encounter);

    public void Remove<T>() where T : OfferEncounter => openers.Remove(typeof(T));

    /// <summary>Opens the screen for the encounter; false when no feature has put one here.</summary>
    public bool TryOpen(OfferEncounter encounter)
    {
        if (!openers.TryGetValue(encounter.GetType(), out var open))
            return false;
        open(encounter);
        return true;
    }
}
