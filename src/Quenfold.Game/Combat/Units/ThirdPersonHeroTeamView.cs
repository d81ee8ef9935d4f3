/*
 * Assembles the scene objects of the hero team, one slot for each place in a full deck, and hands
 * the finished slots to a ThirdPersonHeroTeam. No hero is bound here; the team's RefreshHeroes
 * does that later, matching list order to deck order.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>Builds the hero team's figures, which the team component binds to the deck.</summary>
public static class ThirdPersonHeroTeamView
{
    /// <summary>The team with its three slots, each a hero picture with its worn gear and its hit points.</summary>
    public static SceneObject Build(Application app)
    {
        var slots = new List<ThirdPersonHeroController>();
        var team = new SceneObject(app, nameof(ThirdPersonHeroTeam));
        for (var i = 0; i < PlayerDeckController.MAX_DECK_SIZE; i++)
        {
            var slot = new SceneObject(app, "Hero " + i);
            // Spaced for a full deck; RefreshHeroes moves the slots it binds to suit the actual
            // number of heroes.
            slot.Transform.LocalPosition = StageLayout.HeroSlot(i, PlayerDeckController.MAX_DECK_SIZE);
            var model = new SceneObject(app, "Model");
            var body = model.AddComponent(new Sprite { Height = StageLayout.UnitHeight * 0.85f, ShadowWidth = 1.6f });
            var doll = model.AddComponent(new Player2D { Body = body });
            var swing = new SceneObject(app, "Swing");
            swing.Transform.LocalPosition = new Vector3(0, StageLayout.UnitHeight * 0.5f, 1.5f);
            // The swing sits beside the model, not under it, so hiding the model at death leaves
            // it alone.
            slot.Add(model, swing);
            // Must share the controller's object, or AssignHero throws.
            slot.AddComponent(new HPController { TeamTag = "Hero", OnHitSFX = "hit_hero", OnDeathSFX = "death_hero" });
            slots.Add(slot.AddComponent(new ThirdPersonHeroController { Visual = doll, AttackVFXParent = swing }));
            team.Add(slot);
        }
        return team.With(new ThirdPersonHeroTeam { ThirdPersonHeroes = slots });
    }
}
