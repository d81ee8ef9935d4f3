/*
 * Builds the raid's HUD layer from two siblings, the progress bar's body and the opponent's name
 * pill. PvPNavBar sits on the body and writes bar and percentage each frame, while PvPSectionHUD
 * sets the name when it starts.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The raid's progress bar and the opponent's name over the path.</summary>
public static class RaidHUDView
{
    public static SceneObject Build()
    {
        var layer = UiLayer.Create("RaidHud", DrawOrder.Hud);
        var body = Nodes.Placed("PvPNavBar", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -190));
        var title = Ui.Text("UI.Raid.Progress", ThemeSizes.SmallSize, out _, box: new Vector2(760, 44)).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        var bar = Ui.Bar(Tone.Confirm, out var progress, 700, 56).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        body.Add(title, bar);
        // Body is the object that Hide and Show slide, so title and bar move together while the
        // name pill stays put.
        body.AddComponent(new PvPNavBar { ProgressLabel = progress.Figures, ProgressFill = progress, Body = body.GetComponent<RectTransform>()! });
        var name = Ui.Pill("Icons/nav_combat", out var enemyName, 520).Moved(new Vector2(0.5f, 1), new Vector2(0, -350));
        name.AddComponent(new PvPSectionHUD { EnemyName = enemyName });
        return layer.Add(body, name);
    }
}
