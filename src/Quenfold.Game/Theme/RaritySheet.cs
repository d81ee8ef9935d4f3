/*
 * Builds a still picture of the theme's widgets on the given layer: a grid of rarity frames three
 * across, then a locked slider and a row of tabs. Nothing here is wired to game state, so every
 * look is set by hand as the sheet is built.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>The sheet of the nine rarity frames, lowest first, with a disabled slider and pill tabs beneath.</summary>
internal static class RaritySheet
{
    private static readonly string[] Pictures = [GallerySamples.Sword, GallerySamples.Shield, GallerySamples.Gem, "Heroes/hero_0_head"];

    public static void Build(SceneObject layer)
    {
        var frames = new List<SceneObject>();
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            var frame = Ui.RarityFrame(rarity, new Vector2(300, 360), out var picture, out var ribbon);
            // Pictures repeat when the rarities outnumber them: with four pictures, Common (0),
            // Legendary (4) and Relic (8) all show the sword.
            picture.Picture = Pictures[(int)rarity % Pictures.Length];
            picture.Shine = rarity >= Rarity.Legendary;
            ribbon.Text = rarity.ToString().ToUpperInvariant();
            frames.Add(frame);
        }
        var grid = Ui.Grid(3, new Vector2(300, 400), [.. frames]);
        var slider = Ui.Slider(out var locked, 700);
        locked.Value = 0.3f;
        locked.Interactable = false;
        var size = new Vector2(300, 96);
        var segments = Ui.Row(8,
            Ui.Tab("Daily", null, size, out _, out _, out var dailyDim),
            Ui.Tab("Gems", null, size, out _, out var gemsLit, out _),
            Ui.Tab("Chests", null, size, out _, out var chestsLit, out _));
        // Each tab carries a lit and a dim face; hiding one of them leaves Daily looking chosen
        // and the others not.
        foreach (var face in new[] { dailyDim, gemsLit, chestsLit })
            face.SetActive(false);
        var page = Ui.Column(50, grid, slider, segments);
        page.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, -90));
        layer.Add(page);
    }
}
