using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Path;

namespace Quenfold.Game.Combat.Stage;

/// <summary>Dresses the sky, the horizon, the grass and the path in the biome the spawner shows, and streams them as the heroes walk.</summary>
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
            controller.Add(ground.Owner.GetComponent<GroundScroller>() ?? ground.Owner.AddComponent(new GroundScroller { Ground = ground }));
    }

    protected override void OnLateFrame()
    {
        if (ParallaxSpawner.Instance?.CurrentBiome is not { } biome || biome.Name == shownBiome)
            return;
        shownBiome = biome.Name;
        Grounds[0].Picture = biome.GroundMaterial;
        Grounds[1].Picture = biome.PathMaterial;
        if (biome.Backgrounds.Length > 0)
        {
            Sky.Picture = biome.Backgrounds[0];
            Backdrop.Picture = biome.Backgrounds[^1];
        }
    }
}
