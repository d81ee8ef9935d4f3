using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// A group of monsters: the campaign's groups, elites and saga bosses, and the raid's lone monsters. Only the first
/// walks up the path; the rest jump in when the fight starts. A special group stands there as its hidden monster
/// alone, which asks the player to fight or run, and only a fight brings the rest in.
/// </summary>
public sealed class MultiMonsterEncounter : MultiEnemyEncounter
{
    /// <summary>The object template of a group, as the tuning asset names it.</summary>
    public const string Template = "multi_monster_encounter";

    private List<MonsterData> monsterDatas = [];

    public int level { get; private set; }
    public float powerBoost { get; private set; }
    public bool isSpecialEncounter { get; private set; }
    public bool isSectionElite { get; private set; }

    /// <summary>Makes each member's figure; a saga boss brings its own kind of unit.</summary>
    public Func<Application, MonsterData, bool, MonsterController> CreateUnit { get; set; } = MonsterView.Create;

    /// <summary>The special group still waits for the player's answer.</summary>
    public bool IsHidden => EnemyControllers.Any(static m => m is MonsterController { IsSpecialEncounter: true });

    /// <summary>A level-based group: the legacy campaign's, a saga boss at level 0, a raid monster.</summary>
    public void Setup(List<MonsterData> monsterDatas, int level, bool isSpecialEncounter, bool isSectionElite)
    {
        this.monsterDatas = monsterDatas;
        this.level = level;
        this.isSpecialEncounter = isSpecialEncounter;
        this.isSectionElite = isSectionElite;
        powerBoost = 0;
        SpawnMonster(monsterDatas[0], level, isSpecialEncounter, false);
    }

    /// <summary>A fight of the section plan, at the plan's power boost.</summary>
    public void SetupFromPlan(List<MonsterData> monsterDatas, float powerBoost, bool isSectionElite)
    {
        this.monsterDatas = monsterDatas;
        level = 0;
        isSpecialEncounter = false;
        this.powerBoost = powerBoost;
        this.isSectionElite = isSectionElite;
        SpawnMonster(monsterDatas[0], 0, false, false);
    }

    public MonsterController SpawnMonster(MonsterData monsterData, int level, bool isSpecialEncounter, bool Animate)
    {
        var monster = CreateUnit(App, monsterData, isSectionElite);
        if (powerBoost > 0)
            monster.SetupFromPlan(monsterData, powerBoost, isSectionElite);
        else
            monster.Setup(monsterData, level, isSpecialEncounter, isSectionElite);
        AddEnemyController(monster, Animate);
        return monster;
    }

    /// <summary>The members not yet on the path jump in, and the view follows the group's size.</summary>
    public void SpawnRestOfMonsters()
    {
        for (var i = EnemyControllers.Count; i < monsterDatas.Count; i++)
            SpawnMonster(monsterDatas[i], level, false, true);
        SetCombatView();
    }

    public override void StartEncounter()
    {
        if (!isSpecialEncounter)
            SpawnRestOfMonsters();
        base.StartEncounter();
    }

    /// <summary>The fight is chosen: the rest of the group jumps in, all show themselves and start.</summary>
    public override void RevealEncounter()
    {
        if (isSpecialEncounter)
            SpawnRestOfMonsters();
        base.RevealEncounter();
        if (!isSpecialEncounter)
            return;
        foreach (var member in EnemyControllers.ToArray())
        {
            if (member.IsAlive)
                member.StartEncounter();
        }
    }

    /// <summary>An empty group from the tuning asset's template under the encounter parent.</summary>
    public static MultiMonsterEncounter Spawn(Application app, SceneObject parent) =>
        SpawnFromTemplate<MultiMonsterEncounter>(parent, GameConfig.Instance.MultiMonsterEncounterPrefab);

}
