using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Offers;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>
/// A paid offer on the path. The campaign hands it its product right after it is made; it readies what it shows on
/// its first frame and, at the heroes, opens its panel after its own delay of calm.
/// </summary>
public abstract class IAPEncounter : OfferEncounter
{
    public EncounterIAPItem EncounterIAPItem { get; set; } = null!;

    protected sealed override void Open() => OpenPanel();

    /// <summary>Opens the offer's panel.</summary>
    public abstract void OpenPanel();

    protected override void OnStart() => Prepare();

    /// <summary>Draws what the offer shows, once its product is known.</summary>
    protected virtual void Prepare() { }
}

/// <summary>Two contract packs to buy; the packs are set on its template.</summary>
public sealed class IAPContractEncounter : IAPEncounter
{
    public required ResourceEncounterIapItem Item0 { get; init; }
    public required ResourceEncounterIapItem Item1 { get; init; }

    public override void OpenPanel()
    {
        if (IAPContractChoice.Instance is { } choice)
            choice.Display(Item0, Item1);
        else
            OpenElsewhere();
    }
}

/// <summary>Two hero-shard packs to buy; the packs are set on its template.</summary>
public sealed class IAPHeroSummonEncounter : IAPEncounter
{
    public required HeroShardIAPItem HeroShard0 { get; init; }
    public required HeroShardIAPItem HeroShard1 { get; init; }

    public override void OpenPanel()
    {
        if (IAPHeroSummonChoice.Instance is { } choice)
            choice.Display(HeroShard0, HeroShard1);
        else
            OpenElsewhere();
    }
}
