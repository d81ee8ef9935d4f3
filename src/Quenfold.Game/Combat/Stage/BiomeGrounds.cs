using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Path;

namespace Quenfold.Game.Combat.Stage;

/// <summary>Dresses the grass and the path in the biome the spawner shows, and streams them as the heroes walk.</summary>
public sealed class BiomeGrounds : Component
{
    private string? shownBiome;

    public required IReadOnlyList<Ground> Grounds { get; init; }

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
    }
}
