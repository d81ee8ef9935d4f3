/*
 * Builds a sample world scene with a tilted camera, two overlapping grounds and seven sprites,
 * then puts a title and a health bar on the given layer. What is seen in perspective hangs under a
 * new World object, while only the two interface pieces join the layer. The sprites share one
 * builder that sets common values and then lets a callback change them. The background colour is
 * set on the application's renderer, so it is not confined to these objects.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>The sheet of world drawing: ground and path in perspective, and sprites in each of their looks.</summary>
internal static class WorldSheet
{
    public static void Build(SceneObject layer)
    {
        var app = Application.Current;
        app.Renderer.BackgroundColor = Palette.Sky;
        var world = new SceneObject("World");
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0, 4.5f, -10);
        camera.Transform.LocalRotation = Transform.FromEuler(new Vector3(15, 0, 0));
        camera.AddComponent(new Camera { FieldOfView = 42 });
        var grass = new SceneObject("Grass").With(new Ground { Picture = GallerySamples.Grass, TileSize = new Vector2(6, 6), Min = new Vector2(-40, -5), Max = new Vector2(40, 80) });
        // The path lies wholly inside the grass rectangle (x from -1.6 to 1.6 within -40 to 40,
        // same z range), so Order is what ranks the two.
        var path = new SceneObject("Path").With(new Ground { Picture = GallerySamples.Path, TileSize = new Vector2(4, 4), Min = new Vector2(-1.6f, -5), Max = new Vector2(1.6f, 80), Order = 1 });
        world.Add(camera, grass, path);
        world.Add(
            Unit("Hero", "Heroes/hero_0_full", new Vector3(-1.4f, 0, 0), _ => { }),
            Unit("Tinted", "Heroes/hero_3_full", new Vector3(-2.9f, 0, 2.5f), s => s.Tint = Color.Hex("#ffb0b0")),
            Unit("Goblin", "Monsters/monster_0_idle", new Vector3(1.5f, 0, 1.5f), s => s.FlipX = true),
            Unit("Flashing", "Monsters/monster_1_idle", new Vector3(2.8f, 0, 6), s => s.Flash = 0.7f),
            Unit("Greyed", "Monsters/monster_2_idle", new Vector3(-1.2f, 0, 9), s => s.Grey = true),
            Unit("Outlined", "Monsters/monster_3_idle", new Vector3(1.2f, 0, 14), s => s.Outline = 5),
            Unit("Far", "Monsters/boss_0_idle", new Vector3(0, 0, 30), s => s.Height = 4));
        world.MakePersistent();
        var title = Ui.Text("World", ThemeSizes.TitleSize, out _, box: new Vector2(600, 100));
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(600, 100), new Vector2(0, -60));
        var health = Ui.Bar(Tone.Confirm, out var bar, 600);
        health.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(600, ThemeSizes.BarHeight), new Vector2(0, 120));
        // The label is ready-made text and is not worked out from the numbers here, so change all
        // three together; 936 of 1200 is 78 percent.
        bar.Show(936, 1200, "936 / 1.2K");
        layer.Add(title, health);
    }

    private static SceneObject Unit(string name, string picture, Vector3 at, Action<Sprite> look)
    {
        var unit = new SceneObject(name);
        unit.Transform.LocalPosition = at;
        var sprite = unit.AddComponent(new Sprite { Picture = picture, Height = 2.2f, ShadowWidth = 1.4f });
        // Runs after the defaults are set, so a callback can replace them: "Far" ends with Height
        // 4 instead of 2.2.
        look(sprite);
        return unit;
    }
}
