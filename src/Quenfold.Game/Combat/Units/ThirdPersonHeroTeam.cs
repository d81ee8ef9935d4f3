using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// The row of hero slots bound to the active deck. The slots show in the team view and hide in first person, yet
/// fight in both; a deck change binds them again, full and alive. The last hero's death is told once.
/// </summary>
public sealed class ThirdPersonHeroTeam : SceneSingleton<ThirdPersonHeroTeam>
{
    public const float AddHeroSeconds = 0.3f;

    public delegate void OnTeamDeath();

    public required IReadOnlyList<ThirdPersonHeroController> ThirdPersonHeroes { get; init; }

    /// <summary>Binds the slots to the deck by itself; the rank fight turns it off to pick its own.</summary>
    public bool AutoAssign { get; set; } = true;

    public event OnTeamDeath? onAllTeamDeath;

    public ThirdPersonHeroController? FocusedHero => ThirdPersonHeroes.FirstOrDefault(h => h.Profile is not null && h.IsFocusedHero);

    public bool AreAllHeroesDead
    {
        get
        {
            for (var i = 0; i < ThirdPersonHeroes.Count; i++)
            {
                if (IsLiving(ThirdPersonHeroes[i]))
                    return false;
            }
            return true;
        }
    }

    /// <summary>The slot at the index; any other index picks a random living hero, or none.</summary>
    public ThirdPersonHeroController? GetHeroController(int index)
    {
        if (index >= 0 && index < ThirdPersonHeroes.Count)
            return ThirdPersonHeroes[index];
        var living = ThirdPersonHeroes.Where(IsLiving).ToList();
        return living.Count == 0 ? null : living[App.Random.Range(0, living.Count)];
    }

    public List<ThirdPersonHeroController> GetHeroController(Func<ThirdPersonHeroController, bool> predicate) => [.. ThirdPersonHeroes.Where(predicate)];

    public void RefreshHeroes()
    {
        if (!AutoAssign)
            return;
        var deck = PlayerDeckController.Instance;
        RefreshHeroes([.. deck.ActiveHeroes.Select(deck.GetProfile).OfType<HeroProfileInstance>()]);
    }

    /// <summary>Binds slot i to hero i; later slots keep what they held, but their deaths are no longer heard.</summary>
    public void RefreshHeroes(IReadOnlyList<HeroProfileInstance> heroes)
    {
        var teamView = CombatScene.Instance?.ActiveView == View.Team;
        for (var i = 0; i < ThirdPersonHeroes.Count; i++)
        {
            var slot = ThirdPersonHeroes[i];
            Unlisten(slot);
            slot.AssignIndex(i);
            if (i >= heroes.Count)
                continue;
            slot.startLocalPos = StageLayout.HeroSlot(i, heroes.Count);
            slot.Transform.LocalPosition = slot.startLocalPos;
            if (teamView && !slot.Owner.ActiveSelf)
                slot.Owner.SetActive(true);
            slot.AssignHero(heroes[i]);
            slot.HPController!.onDeathDelegate += OnDeath;
        }
    }

    /// <summary>Binds a hero to the first empty slot and pops it in; null when every slot is taken.</summary>
    public ThirdPersonHeroController? AddHero(HeroProfileInstance heroProfile)
    {
        heroProfile.TemporaryStats.Clear();
        var index = ThirdPersonHeroes.ToList().FindIndex(h => h.Profile is null);
        if (index < 0)
            return null;
        var slot = ThirdPersonHeroes[index];
        Unlisten(slot);
        slot.AssignIndex(index);
        if (CombatScene.Instance?.ActiveView == View.Team)
            slot.Owner.SetActive(true);
        slot.AssignHero(heroProfile);
        slot.HPController!.onDeathDelegate += OnDeath;
        slot.Transform.LocalScale = Vector3.Zero;
        AudioController.Instance?.Play2DAudioClip("woosh", rangePitch: true);
        App.Tweens.Scale(slot.Transform, Vector3.One, AddHeroSeconds).SetEase(Ease.OutBack);
        return slot;
    }

    public void UnassignAll()
    {
        foreach (var slot in ThirdPersonHeroes)
        {
            slot.Unassign();
            slot.Owner.SetActive(false);
        }
    }

    /// <summary>Ability buffs and debuffs of every bound hero end.</summary>
    public void ResetTempStats()
    {
        foreach (var slot in ThirdPersonHeroes)
            slot.Profile?.TemporaryStats.Clear();
    }

    /// <summary>Every slot full again, the fallen revived, after the buffs have ended.</summary>
    public void HealFullAll()
    {
        ResetTempStats();
        foreach (var slot in ThirdPersonHeroes)
            slot.HPController?.HealFull();
    }

    public void UpdateEncounter()
    {
        for (var i = 0; i < ThirdPersonHeroes.Count; i++)
            ThirdPersonHeroes[i].UpdateEncounter();
    }

    protected override void AwakeSingleton()
    {
        RefreshHeroes();
        HeroProfileInstance.onUnlock += OnHeroUnlocked;
        PlayerDeckController.Instance.onHeroAddToDeck += OnDeckChange;
        if (CombatScene.Instance is { } scene)
            scene.HeroCount = () => ThirdPersonHeroes.Count(h => h.Profile is not null);
        ResetTempStats();
    }

    /// <summary>The slots start active, so each has recorded its home before the view hides it.</summary>
    protected override void OnStart()
    {
        if (CombatScene.Instance is not { } scene)
            return;
        scene.onChangeView += OnViewChange;
        OnViewChange(scene.ActiveView);
    }

    protected override void OnDestroyed()
    {
        HeroProfileInstance.onUnlock -= OnHeroUnlocked;
        PlayerDeckController.Instance.onHeroAddToDeck -= OnDeckChange;
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnViewChange;
        base.OnDestroyed();
    }

    private static bool IsLiving(ThirdPersonHeroController slot) => slot.Profile is not null && slot.HPController is { } hp && !hp.IsDead();

    private void OnHeroUnlocked(HeroProfileInstance hero) => OnDeckChange();

    private void OnDeckChange()
    {
        RefreshHeroes();
        ResetTempStats();
    }

    private void OnViewChange(View view)
    {
        foreach (var slot in ThirdPersonHeroes)
            slot.Owner.SetActive(view == View.Team && slot.Profile is not null);
    }

    private void Unlisten(ThirdPersonHeroController slot)
    {
        if (slot.HPController is { } hp)
            hp.onDeathDelegate -= OnDeath;
    }

    private void OnDeath(HPController hpController, bool fromDestroy)
    {
        if (!fromDestroy && AreAllHeroesDead)
            onAllTeamDeath?.Invoke();
    }
}
