/*
 * Fills a given layer with a fixed load for measuring drawing cost. OnePicture adds the plain
 * scene, and BusyBattle calls it first, then adds a 3D world and a grid each of panels and labels.
 * The content is the same on each run, so that measurements can be compared.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>
/// The two scenes the drawing cost is judged by: one picture over the whole window, and a busy battle of 150
/// sprites, 25 panels and 40 outlined labels. The busy one should cost at most four times the plain one.
/// </summary>
public static class BenchmarkScenes
{
    public const int Sprites = 150;
    public const int Panels = 25;
    public const int Labels = 40;

    public static void OnePicture(SceneObject layer)
    {
        var picture = Ui.Picture("Heroes/hero_0_full", Vector2.Zero, out var image);
        picture.GetComponent<RectTransform>()!.Stretch();
        // Lets the picture distort to cover the whole layer, whatever the window's shape.
        image.PreserveAspect = false;
        layer.Add(picture);
    }

    public static void BusyBattle(SceneObject layer)
    {
        OnePicture(layer);
        var world = new SceneObject("World");
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0, 4.5f, -10);
        camera.Transform.LocalRotation = Transform.FromEuler(new Vector3(15, 0, 0));
        camera.AddComponent(new Camera());
        world.Add(camera);
        // The fixed seed repeats the same positions on each run.
        var random = new Random(7);
        for (var i = 0; i < Sprites; i++)
        {
            var unit = new SceneObject($"Unit{i}");
            // Spreads units over x from -6 to 6 and z from 0 to 30, on the ground.
            unit.Transform.LocalPosition = new Vector3(random.NextSingle() * 12 - 6, 0, random.NextSingle() * 30);
            unit.AddComponent(new Sprite { Picture = $"Monsters/monster_{i % 24}_idle", Height = 1.6f, ShadowWidth = 1, FlipX = i % 2 == 0 });
            world.Add(unit);
        }
        // The world is not a child of the layer, so removing the layer does not remove it.
        world.MakePersistent();
        for (var i = 0; i < Panels; i++)
        {
            var panel = Ui.Panel($"Panel{i}", new Vector2(200, 120));
            // Five to a row: panel 7 is column 2, row 1, at (432, 176).
            panel.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(200, 120), new Vector2(i % 5 * 216, i / 5 * 136 + 40));
            layer.Add(panel);
        }
        for (var i = 0; i < Labels; i++)
        {
            var label = Ui.Text($"Crit {i * 37}!", ThemeSizes.BodySize, out _, box: new Vector2(260, 60));
            // Four to a row: label 7 is column 3, row 1, at (810, 900).
            label.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(260, 60), new Vector2(i % 4 * 270, 800 + i / 4 * 100));
            layer.Add(label);
        }
    }
}
