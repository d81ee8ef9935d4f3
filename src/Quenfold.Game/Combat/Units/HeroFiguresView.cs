using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Units;

/// <summary>Builds the figures of heroes on the stage: the player's team, bound to the deck, and the enemy heroes.</summary>
public static class HeroFiguresView
{
    /// <summary>The team with its three slots, each a hero picture with its worn gear and its hit points.</summary>
    public static SceneObject Team(Application app)
    {
        var slots = new List<ThirdPersonHeroController>();
        var team = new SceneObject(app, nameof(ThirdPersonHeroTeam));
        for (var i = 0; i < PlayerDeckController.MAX_DECK_SIZE; i++)
        {
            var slot = new SceneObject(app, "Hero " + i);
            slot.Transform.LocalPosition = StageLayout.HeroSlot(i, PlayerDeckController.MAX_DECK_SIZE);
            var model = Doll(app, out var doll);
            var swing = new SceneObject(app, "Swing");
            swing.Transform.LocalPosition = new Vector3(0, StageLayout.UnitHeight * 0.5f, 1.5f);
            slot.Add(model, swing);
            slot.AddComponent(new HPController { TeamTag = "Hero", OnHitSFX = "hit_hero", OnDeathSFX = "death_hero" });
            slots.Add(slot.AddComponent(new ThirdPersonHeroController { Visual = doll, AttackVFXParent = swing }));
            team.Add(slot);
        }
        return team.With(new ThirdPersonHeroTeam { ThirdPersonHeroes = slots });
    }

    /// <summary>The figure of an enemy hero: its doll, hit points and floating bar with portrait and charge.</summary>
    public static SceneObject EnemyHero(Application app)
    {
        var unit = new SceneObject(app, EnemyPlayerController.Template);
        unit.Add(Doll(app, out var doll));
        unit.AddComponent(new HPController { TeamTag = "Enemy", OnHitSFX = "hit_hero", OnDeathSFX = "death_hero" });
        unit.AddComponent(new ContextUIAttacher { ContextUIId = HPBarContextUI.Id, Offset = new Vector3(0, StageLayout.UnitHeight * 0.8f, 0), AutoAttach = false });
        unit.AddComponent(new EnemyPlayerController { Visual = doll });
        return unit;
    }

    /// <summary>A hero's paper doll at the stage's hero size.</summary>
    private static SceneObject Doll(Application app, out Player2D doll)
    {
        var model = new SceneObject(app, "Model");
        var body = model.AddComponent(new Sprite { Height = StageLayout.UnitHeight * 0.85f, ShadowWidth = 1.6f });
        doll = model.AddComponent(new Player2D { Body = body });
        return model;
    }
}
