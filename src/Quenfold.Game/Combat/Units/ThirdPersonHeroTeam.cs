using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// The three hero slots of the deck as fighting units. In first person the slots are hidden, yet they fight and take
/// hits; in the team view they stand below the enemies. A deck change refills and revives every hero.
/// </summary>
public sealed class ThirdPersonHeroTeam : SceneSingleton<ThirdPersonHeroTeam>
{
    private readonly List<CombatUnit> heroes = [];
    private bool busy;
    private bool allDeadRaised;

    public event Action? onAllTeamDeath;

    public IReadOnlyList<CombatUnit> Heroes => heroes;

    public bool AreAllHeroesDead => heroes.Count > 0 && heroes.TrueForAll(h => h.IsDead);

    public CombatUnit? RandomAliveHero()
    {
        var alive = heroes.FindAll(h => !h.IsDead);
        return alive.Count == 0 ? null : alive[App.Random.Range(0, alive.Count)];
    }

    /// <summary>The hero whose turn it is strikes the encounter's first standing monster.</summary>
    public void UpdateEncounter()
    {
        if (CombatScene.Instance is not { } scene || busy || scene.AttackingSide != Side.Player || scene.ActiveEncounter is not MultiMonsterEncounter encounter)
            return;
        var index = scene.AttackingIndex;
        var attacker = index < heroes.Count ? heroes[index] : null;
        var target = encounter.FirstAlive();
        if (attacker is null || attacker.IsDead || target is null || scene.ConsumeAttackSkip(attacker.Owner))
        {
            scene.EndTurn(attacker?.Owner, Side.Player);
            return;
        }
        busy = true;
        attacker.Attack(target, scene, () =>
        {
            busy = false;
            if (CombatScene.Instance is { } current)
                current.EndTurn(attacker.IsAlive ? attacker.Owner : null, Side.Player);
        });
    }

    public void HealFullAll()
    {
        allDeadRaised = false;
        foreach (var hero in heroes)
            hero.HitPoints.HealFull();
    }

    /// <summary>Builds the units anew from the deck, full and alive.</summary>
    public void RefreshTeam()
    {
        foreach (var hero in heroes)
            hero.Owner.Destroy();
        heroes.Clear();
        allDeadRaised = false;
        var deck = PlayerDeckController.Instance;
        var profiles = Enumerable.Range(0, PlayerDeckController.MAX_DECK_SIZE).Select(deck.HeroAt).OfType<HeroProfileInstance>().ToList();
        for (var i = 0; i < profiles.Count; i++)
            heroes.Add(CreateHero(profiles[i], i, profiles.Count));
        ShowSlots(CombatScene.Instance?.ActiveView == View.Team);
    }

    protected override void AwakeSingleton()
    {
        var deck = PlayerDeckController.Instance;
        deck.onHeroAddToDeck += RefreshTeam;
        RefreshTeam();
    }

    protected override void OnStart()
    {
        if (CombatScene.Instance is { } scene)
        {
            scene.HeroCount = () => heroes.Count;
            scene.onChangeView += view => ShowSlots(view == View.Team);
        }
    }

    protected override void OnDestroyed()
    {
        PlayerDeckController.Instance.onHeroAddToDeck -= RefreshTeam;
        base.OnDestroyed();
    }

    private CombatUnit CreateHero(HeroProfileInstance profile, int index, int count)
    {
        var slot = new SceneObject(App, "Hero " + index);
        slot.Transform.LocalPosition = StageLayout.HeroSlot(index, count);
        var sprite = slot.AddComponent(new Sprite { Picture = "Heroes/" + profile.HeroId + "_full", Height = StageLayout.UnitHeight * 0.85f, ShadowWidth = 1.6f });
        slot.AddComponent(new HPController { TeamTag = "Hero", OnHitSFX = "hit_hero", OnDeathSFX = "death_hero" });
        var unit = slot.AddComponent(new CombatUnit { Side = Side.Player, Profile = profile, Sprite = sprite, DeadTint = Tint(GameConfig.Instance.HeroDeadColor) });
        Owner.Add(slot);
        unit.RefreshHealth();
        unit.HitPoints.OnDeath += OnHeroDeath;
        return unit;
    }

    private static Engine.Drawing.Color Tint(Rgba color) => new(color.R, color.G, color.B, color.A);

    private void OnHeroDeath()
    {
        if (allDeadRaised || !AreAllHeroesDead)
            return;
        allDeadRaised = true;
        onAllTeamDeath?.Invoke();
    }

    private void ShowSlots(bool visible)
    {
        foreach (var hero in heroes)
            hero.Owner.SetActive(visible);
    }
}
