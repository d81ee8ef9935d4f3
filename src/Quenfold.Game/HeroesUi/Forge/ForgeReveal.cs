using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// A done order's result: drawn from its chances, drawn once more for a video, and handed to the gear choice
/// exactly once, by Collect or by closing the forge. The order stays stored until that hand-over, so quitting at
/// the reveal finds it still done after a restart.
/// </summary>
public sealed class ForgeReveal
{
    public const int LevelOffset = 10;

    private readonly int slot;
    private readonly ForgeProgressData order;

    public ForgeReveal(int slot, ForgeProgressData order, bool offersReforge)
    {
        this.slot = slot;
        this.order = order;
        CanReforge = offersReforge;
        Gear = Draw();
    }

    public GearInstance Gear { get; private set; }
    public bool CanReforge { get; private set; }
    public bool HandedOver { get; private set; }

    /// <summary>The drawn rarity's row, for the reveal's colours.</summary>
    public RarityData? Rarity => Gear.GetGearType() is { } type ? DataLoader.Instance.GetRarity(type.Rarity) : null;

    /// <summary>The reward of the reforge video: a new draw over the same chances, keeping the order's prestige; once.</summary>
    public bool Reforge()
    {
        if (!CanReforge || HandedOver)
            return false;
        CanReforge = false;
        Gear = Draw();
        return true;
    }

    /// <summary>Frees the slot and opens the gear choice on the result; a second call does nothing.</summary>
    public bool HandOver()
    {
        if (HandedOver)
            return false;
        HandedOver = true;
        Database.Instance.RemoveData(ForgeOrders.Key(slot));
        if (GearChoicePanel.Instance is { } choice)
        {
            choice.IgnoreClanWarPoints = true;
            choice.Display(Gear, displayAllHeroes: true);
        }
        GearChoiceSeams.Current.AddClanWarContribution("forge_" + Gear.GetGearType()?.Rarity);
        return true;
    }

    private GearInstance Draw()
    {
        var rarity = RarityTable.Draw(order.Chances, Application.Current.Random, "of a forge order");
        var generator = GearGenerator.Instance;
        var type = generator.GenerateBySlot(rarity, order.GearSlot, 0, 0).GetGearType()!;
        return generator.GenerateWithLevelOffset(type, LevelOffset, order.Prestige);
    }
}
