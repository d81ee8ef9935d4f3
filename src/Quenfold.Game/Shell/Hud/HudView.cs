using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Shell.Hud;

/// <summary>The game screen's own buttons above the world: for now the settings button in the top corner.</summary>
public static class HudView
{
    public const string SettingsIcon = "Ui/icon_settings";

    public static SceneObject Build(out Button settings)
    {
        var layer = UiLayer.Create("Hud", DrawOrder.Hud);
        layer.Add(ShellUi.IconButton("Settings", SettingsIcon, new Vector2(130, 130), out settings)
            .Moved(new Vector2(1, 1), new Vector2(-30, -40)));
        return layer;
    }
}
