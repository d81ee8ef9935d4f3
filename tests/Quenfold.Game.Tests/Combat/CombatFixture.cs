using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Tests.Shell;
using Quenfold.Pacing;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Combat;

/// <summary>
/// A headless application with a save, the tuning asset and remote items whose values a test sets before the first
/// read, and small section plans.
/// </summary>
public sealed class CombatFixture : IDisposable
{
    private readonly ShellFixture shell = new();
    private readonly RemoteValues remote = new();

    public CombatFixture()
    {
        App.Services.Set(Config);
        App.Services.Set(new RemoteItems(remote));
        App.Scenes.Register("Combat", static _ => { });
        App.Scenes.Register("Other", static _ => { });
        App.Scenes.LoadNow("Combat");
    }

    public Engine.Application App => shell.App;
    public Database Database => shell.Database;
    public GameConfig Config { get; } = new();

    /// <summary>The remote item that the game will read, to change before the first read.</summary>
    public T Remote<T>() where T : class, new() => remote.Get<T>();

    public void Run(int frames = 1) => shell.Run(frames);

    /// <summary>A new object with these components in the loaded scene.</summary>
    public SceneObject Spawn(string name, params Component[] components)
    {
        var target = new SceneObject(App, name);
        foreach (var component in components)
            target.AddComponent(component);
        App.Scenes.Active!.Add(target);
        return target;
    }

    public CampaignPosition Legacy() => new(Database, Config, null);

    public CampaignPosition Planned(PacingAdapter pacing) => new(Database, Config, pacing);

    /// <summary>One section a length; the 1-based absolute fights in <paramref name="elites"/> are boss rows.</summary>
    public static PacingAdapter Plan(int[] sectionLengths, int[]? elites = null, int fightsPerReplenish = 5, Dictionary<string, UnlockRow>? unlocks = null)
    {
        var rows = new List<SectionPlanRow>();
        var absolute = 0;
        for (var s = 0; s < sectionLengths.Length; s++)
        {
            for (var e = 1; e <= sectionLengths[s]; e++)
            {
                absolute++;
                var type = elites?.Contains(absolute) == true ? BattleType.BossBattle : BattleType.Battle;
                rows.Add(new SectionPlanRow(s + 1, e, "biome_" + (s + 1), type, ["monster_1"], 1f));
            }
        }
        return new PacingAdapter(new SectionPlan(rows), () => unlocks, () => fightsPerReplenish);
    }

    public void Dispose() => shell.Dispose();

    private sealed class RemoteValues : IRemoteConfigProvider
    {
        private readonly Dictionary<Type, object> items = [];

        public T Get<T>() where T : class, new()
        {
            if (!items.TryGetValue(typeof(T), out var item))
                items[typeof(T)] = item = new T();
            return (T)item;
        }

        public T GetItemOrDefault<T>() where T : class, new() => Get<T>();

        public bool HasItem<T>() where T : class, new() => items.ContainsKey(typeof(T));
    }
}
