using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Model;

/// <summary>
/// The roster (one profile per sheet hero, in saved order) and the deck of up to three hero ids. The store holds
/// both lists by reference, so later changes to a profile reach the next save without another store call.
/// </summary>
public sealed class PlayerDeckController : Singleton<PlayerDeckController>
{
    public const int MAX_DECK_SIZE = 3;
    public const string AllHeroesKey = "player_all_heroes";
    public const string ActiveHeroesKey = "player_active_heroes";

    private readonly Dictionary<string, HeroProfileInstance> allHeroesDict = new(StringComparer.Ordinal);

    public List<HeroProfileInstance> AllHeroes { get; private set; } = [];
    public List<string> ActiveHeroes { get; private set; } = [];
    public int FocusedHeroIndex { get; private set; }

    public event Action? onFocusHeroChange;
    public event Action? onHeroAddToDeck;

    public HeroProfileInstance? FocusedHero => HeroAt(FocusedHeroIndex);

    protected override void Initialize()
    {
        var store = Database.Instance;
        AllHeroes = store.GetData(AllHeroesKey, new List<HeroProfileInstance>());
        ActiveHeroes = store.GetData(ActiveHeroesKey, new List<string>());
        RefreshHeroes();
        HeroProfileInstance.onUnlock += OnHeroUnlocked;
    }

    /// <summary>
    /// Gives every sheet hero a profile (new ones appended), tops the deck up with unlocked heroes, and saves.
    /// Saved heroes that left the sheets stay in the list but not in the lookup, and never join the deck.
    /// </summary>
    public void RefreshHeroes()
    {
        allHeroesDict.Clear();
        foreach (var row in DataLoader.Instance.OrderedHeroes)
        {
            var profile = AllHeroes.FirstOrDefault(p => p.HeroId == row.Id);
            if (profile is null)
            {
                profile = new HeroProfileInstance(row.Id, 0, 0, 0);
                AllHeroes.Add(profile);
            }
            if (!profile.IsUnlocked)
                profile.IsUnlocked = row.StartUnlocked;
            allHeroesDict[row.Id] = profile;
        }
        var missing = MAX_DECK_SIZE - ActiveHeroes.Count;
        for (var i = 0; i < missing; i++)
        {
            var next = AllHeroes.FirstOrDefault(p => p.IsUnlocked && allHeroesDict.ContainsKey(p.HeroId) && !ActiveHeroes.Contains(p.HeroId));
            if (next is null)
                break;
            ActiveHeroes.Add(next.HeroId);
        }
        SaveHeroes();
    }

    public void SaveHeroes()
    {
        var store = Database.Instance;
        store.SetData(ActiveHeroesKey, ActiveHeroes, true);
        store.SetData(AllHeroesKey, AllHeroes, true);
    }

    public HeroProfileInstance? GetProfile(string heroId) => allHeroesDict.GetValueOrDefault(heroId);

    public HeroProfileInstance? HeroAt(int index) =>
        index < 0 || index >= ActiveHeroes.Count ? null : GetProfile(ActiveHeroes[index]);

    public HeroProfileInstance? AllHeroAt(int index) => index < 0 || index >= AllHeroes.Count ? null : AllHeroes[index];

    /// <summary>The deck index, or 0 (the first slot) for a hero outside the deck.</summary>
    public int IndexOf(string heroId) => Math.Max(0, ActiveHeroes.IndexOf(heroId));

    public int IndexOfAllHeroes(string heroId) => Math.Max(0, AllHeroes.FindIndex(p => p.HeroId == heroId));

    public bool IsActive(string heroId) => ActiveHeroes.Contains(heroId);

    /// <summary>Focuses deck index modulo the deck size, so -1 is the last hero.</summary>
    public void Focus(int index)
    {
        var count = ActiveHeroes.Count;
        if (count == 0)
            return;
        var wrapped = ((index % count) + count) % count;
        if (wrapped == FocusedHeroIndex)
            return;
        FocusedHeroIndex = wrapped;
        onFocusHeroChange?.Invoke();
    }

    public void Focus(string heroId)
    {
        var index = ActiveHeroes.IndexOf(heroId);
        if (index >= 0)
            Focus(index);
    }

    /// <summary>Replaces a slot's hero, or appends past the end; callers test <see cref="IsActive"/> first.</summary>
    public void SetActive(string heroId, int slot)
    {
        if (slot > MAX_DECK_SIZE - 1)
            return;
        if (slot >= 0 && slot < ActiveHeroes.Count)
            ActiveHeroes[slot] = heroId;
        else
            ActiveHeroes.Add(heroId);
        onHeroAddToDeck?.Invoke();
        SaveHeroes();
    }

    public void OnHeroUnlocked(HeroProfileInstance unlockedProfile)
    {
        if (ActiveHeroes.Contains(unlockedProfile.HeroId))
            return;
        unlockedProfile.IsUnlocked = true;
        if (ActiveHeroes.Count < MAX_DECK_SIZE)
            ActiveHeroes.Add(unlockedProfile.HeroId);
        SaveHeroes();
    }

    public bool CanUpgradeAnyHero() =>
        UnlockedSheetHeroes().Any(p => p.GetData()!.CanUpgrade(p.Level) || p.CanStarLevelUp(0));

    public List<HeroProfileInstance> GetUnlockedHeroes() => [.. UnlockedSheetHeroes()];

    public int GetNumberOfUpgrades() => UnlockedSheetHeroes().Sum(p => p.Level);

    public long GetTotalPower() => UnlockedSheetHeroes().Sum(p => p.GetPowerScore());

    public long GetDeckDisplayPower()
    {
        long total = 0;
        for (var i = 0; i < ActiveHeroes.Count; i++)
            total += HeroAt(i)?.GetDisplayPowerScore() ?? 0;
        return total;
    }

    public long GetTotalDisplayPower() => UnlockedSheetHeroes().Sum(p => p.GetDisplayPowerScore());

    /// <summary>Unlocked heroes in roster order, without saved heroes that left the sheets.</summary>
    private IEnumerable<HeroProfileInstance> UnlockedSheetHeroes() =>
        AllHeroes.Where(p => p.IsUnlocked && allHeroesDict.ContainsKey(p.HeroId));
}
