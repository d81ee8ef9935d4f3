using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The hurt flash: a red veil over the fight and its HUD, under the panels, that never takes a tap.</summary>
public static class RedScreenView
{
    public static SceneObject Build()
    {
        var layer = UiLayer.Create(nameof(RedScreen), DrawOrder.Hud + 1);
        var veil = Ui.Surface("Veil", System.Numerics.Vector2.Zero, Palette.HurtFlash, ThemeStyles.Flat(0) with { OutlineWidth = 0 });
        veil.GetComponent<RectTransform>()!.Stretch();
        veil.GetComponent<Image>()!.RaycastTarget = false;
        var group = veil.AddComponent(new TransparencyGroup { BlocksPointer = false });
        layer.Add(veil);
        return layer.With(new RedScreen { Screen = group });
    }
}
