using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Stage;

/// <summary>
/// The stage the game scene's heroes walk and fight on: the camera rig at the heroes' eyes, the sky and backdrop,
/// grass and path that stream past, decoration paths on both sides, the combat path the encounters walk, the fight,
/// the hero team and the campaign loop. The fight scenes build the same stage.
/// </summary>
public static class CombatStageView
{
    // The near lane clears the flankers of the team view, so no decoration stands in front of them.
    private static readonly (PathDistance Distance, float X)[] Lanes =
        [(PathDistance.Near, 5.8f), (PathDistance.Middle, 9f), (PathDistance.Far, 15f)];

    /// <summary>The camera rig, before the highlight controller that moves it.</summary>
    public static SceneObject Camera(Application app)
    {
        var rig = new SceneObject(app, "Camera rig");
        rig.Transform.LocalPosition = StageLayout.EyePosition;
        rig.Transform.LocalRotation = Transform.FromEuler(new Vector3(StageLayout.EyeTilt, 0, 0));
        var lens = new SceneObject(app, "Camera");
        var camera = lens.AddComponent(new Camera { FieldOfView = StageLayout.FieldOfView, Near = 0.3f });
        rig.Add(lens);
        rig.AddComponent(new CameraController { Camera = camera, disableControl = true, ignoreBoundaries = true });
        return rig;
    }

    /// <summary>Everything after the camera and highlight: scenery, the fight, the team, then the loop.</summary>
    public static SceneObject[] World(Application app)
    {
        var config = GameConfig.Instance;
        // Without a biome's look there is nothing to walk through; screens shown on their own need no stage.
        if (config.Biomes.Length == 0)
            return [];
        StageTemplates.Register(config);
        var first = config.Biomes[0];
        var grass = new SceneObject(app, "Grass").With(new Ground { Picture = first.GroundMaterial, TileSize = new Vector2(6, 6), Min = new Vector2(-80, -40), Max = new Vector2(80, 2) });
        var path = new SceneObject(app, "Path").With(new Ground { Picture = first.PathMaterial, TileSize = new Vector2(4, 4), Min = new Vector2(-2.2f, -40), Max = new Vector2(2.2f, 2), Order = 1 });
        var sky = new SceneObject(app, "Sky");
        sky.Transform.LocalPosition = new Vector3(0, 1.5f, StageLayout.BackdropDepth + 1);
        var skySprite = sky.AddComponent(new Sprite { Height = 34 });
        var backdrop = new SceneObject(app, "Backdrop");
        backdrop.Transform.LocalPosition = new Vector3(0, -0.6f, StageLayout.BackdropDepth);
        var backdropSprite = backdrop.AddComponent(new Sprite { Height = 6 });
        var cloudList = Enumerable.Range(0, CloudCount).Select(i => Cloud(app, i)).ToArray();
        var clouds = new SceneObject(app, nameof(CloudSpawner)).Add(cloudList);
        clouds.AddComponent(new CloudSpawner { Clouds = [.. cloudList.Select(static c => c.Transform)] });
        var grounds = new[] { grass.GetComponent<Ground>()!, path.GetComponent<Ground>()! };

        var parallax = new SceneObject(app, nameof(ParallaxController)).With(new ParallaxController { TickPerSecond = StageLayout.TickPerSecond });
        var spawner = new SceneObject(app, nameof(ParallaxSpawner)).With(new ParallaxSpawner
        {
            Paths = [.. DecorationPaths()],
            CombatPath = new DecorationPath { Points = [new Vector3(0, 0, StageLayout.BackdropDepth - 1), new Vector3(0, 0, StageLayout.FightDepth)] },
            Ground = grounds[0],
            PathLine = grounds[1],
            CurrentBiomeId = () => CombatControllerIdle.Instance?.Position.GetCurrentBiomeId() ?? first.Name,
        });
        spawner.AddComponent(new BiomeGrounds { Grounds = grounds, Sky = skySprite, Backdrop = backdropSprite });

        var encounters = new SceneObject(app, "Encounters");
        encounters.Transform.LocalPosition = Vector3.Zero;
        var fight = new SceneObject(app, nameof(CombatScene)).With(new CombatScene { EncounterParent = encounters });
        var team = HeroFiguresView.Team(app);
        var bleed = new SceneObject(app, nameof(BleedController)).With(new BleedController());
        var loop = new SceneObject(app, nameof(CombatControllerIdle)).With(new CombatControllerIdle());
        return [grass, path, sky, clouds, backdrop, parallax, spawner, encounters, fight, bleed, team, loop, FirstPersonHeroView.Build()];
    }

    private const int CloudCount = 3;

    private static SceneObject Cloud(Application app, int index)
    {
        var cloud = new SceneObject(app, "Cloud " + index);
        cloud.Transform.LocalPosition = new Vector3(-9 + index * 7, 5.6f + index % 2 * 1.6f, StageLayout.BackdropDepth + 0.5f);
        cloud.AddComponent(new Sprite { Picture = "Biomes/cloud_" + index, Height = 2.6f - index % 2 * 0.6f });
        return cloud;
    }

    private static IEnumerable<DecorationPath> DecorationPaths()
    {
        foreach (var (distance, x) in Lanes)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                yield return new DecorationPath
                {
                    PrefabSet = distance,
                    Points = [new Vector3(side * x, 0, StageLayout.BackdropDepth - 1), new Vector3(side * x, 0, StageLayout.EyePosition.Z - 4)],
                };
            }
        }
    }
}
