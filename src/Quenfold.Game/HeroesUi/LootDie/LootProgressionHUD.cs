using Quenfold.Engine.Scenes;
using Quenfold.Game.Model;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>How a HUD trades its plain layout for the one that carries the loot die.</summary>
public static class LootProgressionHUD
{
    /// <summary>True when the die is switched on remotely and the HUD has a die layout to show.</summary>
    public static bool TakesOver(SceneObject? container) => LootProgressionController.IsEnabled && container is not null;

    /// <summary>Hides the plain container and puts the die layout's container in its place.</summary>
    public static void ReplaceContainer(ref SceneObject? legacy, SceneObject? lootProgression)
    {
        legacy?.SetActive(false);
        legacy = lootProgression;
    }
}
