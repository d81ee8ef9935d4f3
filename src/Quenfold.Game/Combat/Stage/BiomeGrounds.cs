using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Path;

namespace Quenfold.Game.Combat.Stage;

/// <summary>Dresses the sky and the horizon in the biome the spawner shows, and streams the grass and the path as the heroes walk.</summary>
public sealed class BiomeGrounds : Component
{
    private string? shownBiome;

    public required IReadOnlyList<Ground> Grounds { get; init; }

    /// <summary>The biome's first background, far behind everything.</summary>
    public required Sprite Sky { get; init; }

    /// <summary>The biome's last background: the strip of hills and towers on the horizon.</summary>
    public required Sprite Backdrop { get; init; }

    protected override void OnStart()
    {
        if (ParallaxController.Instance is not { } controller)
            return;
        foreach (var ground in Grounds)
        {
            // The ground streams toward the camera, one tile a loop, in step with the decorations.
            controller.Add(ground.Owner.GetComponent<ParallaxTextureOffset>() ?? ground.Owner.AddComponent(new ParallaxTextureOffset
            {
                Render = ground,
                LoopOffset = new System.Numerics.Vector2(0, -ground.TileSize.Y),
                LoopValue = ground.TileSize.Y / StageLayout.GroundPerScroll,
            }));
        }
    }

    protected override void OnLateFrame()
    {
        if (ParallaxSpawner.Instance?.CurrentBiome is not { } biome || biome.Name == shownBiome)
            return;
        shownBiome = biome.Name;
        if (biome.Backgrounds.Length > 0)
        {
            Sky.Picture = biome.Backgrounds[0];
            Backdrop.Picture = biome.Backgrounds[^1];
        }
    }
}
