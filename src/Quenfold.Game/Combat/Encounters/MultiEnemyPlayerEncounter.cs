using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// Another player's hero team, fought at the end of a raid and in the rank and siege fights. Its first hero walks
/// up hidden; when the fight starts the others jump in, all appear a moment later and fight a moment after that. A
/// team placed hero by hero, as the rank fight's picks do, stands and fights at once. Enemy heroes pay no gear.
/// </summary>
public sealed class MultiEnemyPlayerEncounter : MultiEnemyEncounter
{
    /// <summary>The object template of a team, as the tuning asset names it.</summary>
    public const string Template = "enemy_team_encounter";

    public const float AppearDelay = 1.75f;
    public const float ReadyDelay = 2.25f;
    public const float AppearSeconds = 0.3f;
    public const float AppearStagger = 0.1f;

    private List<HeroProfileInstance> heroProfileInstances = [];
    private bool isReadyToInteract;

    /// <summary>The enemy heroes; the caller's own list, so heroes it adds later join it.</summary>
    public List<HeroProfileInstance> HeroProfileInstances => heroProfileInstances;

    /// <summary>Keeps the list itself and stands its first hero on the path, hidden.</summary>
    public void Setup(List<HeroProfileInstance> HeroProfileInstances)
    {
        if (HeroProfileInstances.Count == 0)
            throw new ArgumentException("An enemy hero team needs a hero", nameof(HeroProfileInstances));
        heroProfileInstances = HeroProfileInstances;
        SpawnPlayer(HeroProfileInstances[0], animate: false, startActive: false);
    }

    /// <summary>One more hero joins the team and shows itself.</summary>
    public EnemyPlayerController AddPlayer(HeroProfileInstance heroProfileInstance, bool animate)
    {
        heroProfileInstances.Add(heroProfileInstance);
        return SpawnPlayer(heroProfileInstance, animate, startActive: true);
    }

    public EnemyPlayerController SpawnPlayer(HeroProfileInstance heroProfileInstance, bool animate, bool startActive)
    {
        var made = PrefabConfig.GetPrefab(EnemyPlayerController.Template)?.Invoke()
            ?? throw new InvalidOperationException($"No enemy hero template {EnemyPlayerController.Template}");
        var unit = made.GetComponent<EnemyPlayerController>()
            ?? throw new InvalidOperationException($"The template {EnemyPlayerController.Template} holds no enemy hero");
        Owner.Add(made);
        unit.AssignHero(heroProfileInstance);
        AddEnemyController(unit, animate);
        made.SetActive(startActive);
        return unit;
    }

    public override bool IsReadyToInteract() => isReadyToInteract;

    public override void StartEncounter()
    {
        var spawned = false;
        for (var i = EnemyControllers.Count; i < heroProfileInstances.Count; i++)
        {
            SpawnPlayer(heroProfileInstances[i], animate: true, startActive: false);
            spawned = true;
        }
        if (spawned || EnemyControllers.Count <= 1)
        {
            App.Tweens.DelayedCall(Owner, AppearDelay, Appear);
            App.Tweens.DelayedCall(Owner, ReadyDelay, Ready);
            return;
        }
        Appear();
        isReadyToInteract = true;
    }

    /// <summary>The hidden heroes pop up one after another; then they all start and the view takes them in.</summary>
    public void Appear()
    {
        foreach (var member in EnemyControllers)
        {
            if (!member.IsAlive || member.Owner.ActiveSelf)
                continue;
            member.Owner.SetActive(true);
            member.Transform.LocalScale = Vector3.Zero;
            App.Tweens.Scale(member.Transform, 1, AppearSeconds).SetEase(Ease.OutBack).SetDelay(member.Index * AppearStagger);
        }
        base.StartEncounter();
        SetCombatView();
    }

    public void Ready() => isReadyToInteract = true;

    /// <summary>An empty team from the tuning asset's template under the encounter parent.</summary>
    public static MultiEnemyPlayerEncounter Spawn(SceneObject parent) =>
        SpawnFromTemplate<MultiEnemyPlayerEncounter>(parent, GameConfig.Instance.MultiEnemyPlayerEncounterPrefab);

}
