using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;

namespace Quenfold.Game.Combat.Stage;

/// <summary>
/// The path's decorations as templates named by their pictures, so a biome's lists of pictures are its lists of
/// templates. Each walks a decoration path at the decoration span and returns to the spawner's pool at its end.
/// </summary>
public static class StageTemplates
{
    private static readonly (PathDistance Distance, float Height)[] Heights =
        [(PathDistance.Near, 5.5f), (PathDistance.Middle, 7f), (PathDistance.Far, 9f)];

    public static void Register(GameConfig config)
    {
        var maps = new List<PrefabConfig.PrefabMap>();
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var biome in config.Biomes)
        {
            foreach (var (distance, height) in Heights)
            {
                foreach (var picture in biome.GetDecor(distance))
                {
                    if (known.Add(picture))
                        maps.Add(new PrefabConfig.PrefabMap { id = picture, prefabs = [() => Decoration(picture, height)] });
                }
            }
        }
        new PrefabConfig { prefabs = [.. maps] }.Initialize();
    }

    private static SceneObject Decoration(string picture, float height)
    {
        var decoration = new SceneObject(picture);
        var sprite = decoration.AddComponent(new Sprite { Picture = picture, Height = height, ShadowWidth = height * 0.4f });
        decoration.AddComponent(new ParallaxMoverPath { Span = StageLayout.DecorationSpan, Render = sprite });
        return decoration;
    }
}
