using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Hud;

/// <summary>The game screen's own button above the world: settings, in the top corner.</summary>
public static class HudView
{
    public const string SettingsIcon = "Icons/sign_settings";

    public static SceneObject Build(out Button settings)
    {
        var layer = UiLayer.Create("Hud", DrawOrder.Hud);
        layer.Add(Ui.IconButton(SettingsIcon, Tone.Panel, out settings, 112).Moved(new Vector2(1, 1), new Vector2(-30, -40)));
        return layer;
    }
}
