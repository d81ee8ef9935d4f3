using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Model;

/// <summary>
/// The prestige level and its reset: once the last arena is complete, the level rises and the arena ladder, its
/// story claims, the forge materials and the saga start over. Heroes, gear, gold and the campaign stay.
/// </summary>
public sealed class PrestigeController : Singleton<PrestigeController>
{
    public const string LevelKey = "prestige_count";
    public const string ClaimedStoriesKey = "claimed_stories";

    public delegate void OnPrestige();

    public event OnPrestige? onPrestige;

    /// <summary>Writing changes the member only; <see cref="Prestige"/> stores it.</summary>
    public int Level { get; set; }

    public bool CanPrestige => ArenaController.Instance.HasCompleteAllArenas;

    protected override void Initialize() => Level = Database.Instance.GetData(LevelKey, 0);

    public void Prestige()
    {
        if (!CanPrestige)
            return;
        var store = Database.Instance;
        Level += 1;
        store.SetData(LevelKey, Level, true);
        // Analytics reads the arena, section and trophies reached, so it goes before the reset.
        ModelSeams.Current.Analytics.Prestige();
        store.SetData(ClaimedStoriesKey, new List<int>(), true);
        ArenaController.Instance.ResetArena();
        ResetAllForgeMaterial();
        ModelSeams.Current.RaiseSagaReset();
        onPrestige?.Invoke();
    }

    public void ResetAllForgeMaterial()
    {
        var wallet = InventoryController.Instance;
        foreach (var rarity in DataLoader.Instance.OrderedRarities)
        {
            if (!string.IsNullOrEmpty(rarity.ForgeMaterial))
                wallet.RemoveItems(rarity.ForgeMaterial, wallet.GetAmount(rarity.ForgeMaterial));
        }
    }
}
