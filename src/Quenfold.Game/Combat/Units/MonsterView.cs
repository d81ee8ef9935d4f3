using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Units;

/// <summary>Builds the figures of monsters on the path, with the unit that drives each.</summary>
public static class MonsterView
{
    /// <summary>
    /// A monster's figure: idle and attack pictures standing on their feet, the dark shape of a hidden special, an
    /// aura behind elites, hit points and the floating bar. Sized up for an elite.
    /// </summary>
    public static MonsterController Create(Application app, MonsterData data, bool elite) =>
        Create(app, data, elite, static renders => new MonsterController
        {
            IdleRender = renders.Idle,
            AttackRender = renders.Attack,
            SpecialEncounterRender = renders.Hidden,
            SpecialEncounterVFX = renders.Aura,
        });

    /// <summary>A saga boss: an elite's figure, driven by the boss's own unit.</summary>
    public static BossController Boss(Application app, MonsterData data) =>
        Create(app, data, elite: true, static renders => new BossController
        {
            IdleRender = renders.Idle,
            AttackRender = renders.Attack,
            SpecialEncounterRender = renders.Hidden,
            SpecialEncounterVFX = renders.Aura,
        });

    /// <summary>The same figure for a kind of monster of its own, such as a boss, which makes its unit from the pictures.</summary>
    public static T Create<T>(Application app, MonsterData data, bool elite, Func<MonsterRenders, T> make) where T : MonsterController
    {
        var unit = new SceneObject(app, data.Id);
        var height = StageLayout.UnitHeight * (elite ? 1.25f : 1f);
        var idle = Picture(app, "Idle", "Monsters/" + data.Prefab + "_idle", height);
        var attack = Picture(app, "Attack", "Monsters/" + data.Prefab + "_attack", height);
        var hidden = Picture(app, "Hidden", "Monsters/" + data.Prefab + "_idle", height);
        hidden.GetComponent<Sprite>()!.Tint = Theme.Palette.Silhouette;
        var aura = Picture(app, "Aura", "Monsters/elite_aura", height * 1.1f);
        aura.GetComponent<Sprite>()!.SortBias = -0.05f;
        aura.GetComponent<Sprite>()!.ShadowWidth = 0;
        unit.Add(aura, idle, attack, hidden);
        unit.AddComponent(new HPController { TeamTag = "Enemy", OnHitSFX = "hit_monster", OnDeathSFX = "death_monster" });
        unit.AddComponent(new ContextUIAttacher { ContextUIId = HPBarContextUI.Id, Offset = new Vector3(0, height * 0.8f, 0), AutoAttach = false });
        return unit.AddComponent(make(new MonsterRenders(idle, attack, hidden, aura)));
    }

    private static SceneObject Picture(Application app, string name, string picture, float height) =>
        new SceneObject(app, name).With(new Sprite { Picture = picture, Height = height, ShadowWidth = height * 0.45f });
}

/// <summary>The pictures of a monster's figure: idle, attacking, hidden as a special, and the aura of an elite.</summary>
public sealed record MonsterRenders(SceneObject Idle, SceneObject Attack, SceneObject Hidden, SceneObject Aura);
