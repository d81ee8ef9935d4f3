/*
 * Lays out the beaten boss overlay with an empty picture and name, which BossDefeatedOverlay fills
 * each time it is displayed.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Saga;

/// <summary>The overlay of a beaten boss: its picture and name.</summary>
public static class BossDefeatedOverlayView
{
    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(BossDefeatedOverlay), out _,
            Ui.Title(out _, "UI.Saga.BossDefeated"),
            Ui.Picture("", new Vector2(420, 420), out var boss),
            Ui.Text("", ThemeSizes.HeadingSize, out var name, box: new Vector2(0, 80)));
        var overlay = new BossDefeatedOverlay { Container = modal, BossImage = boss, BossName = name };
        // Three above the ordinary panels and one above the boss list, which uses two, so the
        // overlay covers both.
        return Layers.Of(nameof(BossDefeatedOverlay), DrawOrder.Panels + 3, modal).With(overlay);
    }
}
