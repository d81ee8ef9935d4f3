using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shop.Pets;

/// <summary>
/// The player's way up the pet gacha: each level has its own odds and price, and after its number of rolls the
/// next level starts. The last level counts on without end.
/// </summary>
public sealed class PetGachaController : Singleton<PetGachaController>
{
    public const string LevelKey = "pet_gacha_level";
    public const string RollsKey = "pet_gacha_rolls";
    public const string TotalRollsKey = "pet_gacha_total_rolls";

    public int Level { get; private set; }
    public int Rolls { get; private set; }
    public int TotalRolls { get; private set; }
    public PetGachaLevelData CurrentLevel { get; private set; } = null!;

    /// <summary>One pet, drawn from the odds of the level before this roll counts.</summary>
    public GearInstance Roll()
    {
        var rarity = CurrentLevel.GetRandomRarity(Application.Current.Random);
        CountRoll();
        return GearGenerator.Instance.GenerateBySlot(rarity, Slot.Pet, 0, PrestigeController.Instance.Level);
    }

    public void CountRoll()
    {
        var store = Database.Instance;
        Rolls++;
        TotalRolls++;
        if (Rolls >= CurrentLevel.Rolls && !CurrentLevel.IsMaxLevel)
        {
            Level++;
            Rolls = 0;
            CurrentLevel = DataLoader.Instance.GetPetGacha(Level);
            store.SetData(LevelKey, Level, true);
        }
        store.SetData(RollsKey, Rolls, true);
        store.SetData(TotalRollsKey, TotalRolls, true);
    }

    protected override void Initialize()
    {
        var store = Database.Instance;
        Level = store.GetData(LevelKey, 0);
        Rolls = store.GetData(RollsKey, 0);
        TotalRolls = store.GetData(TotalRollsKey, 0);
        CurrentLevel = DataLoader.Instance.GetPetGacha(Level);
    }
}
