using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// The pieces the clan screens share: their dimmed screen with its panel, a row that is one button, and the power
/// written in ink on that row.
/// </summary>
public static class ClanViews
{
    /// <summary>
    /// The holder of the screen's component in the social layers (among the panels that pass indices when a slot
    /// is given, above them otherwise), the container it shows (a dimmed screen) and the panel in its middle, with
    /// the corner close.
    /// </summary>
    public static SceneObject Screen(string name, SocialSlot? slot, Vector2 panelSize, out SceneObject container, out SceneObject panel, out Button close)
    {
        container = Ui.Dimmed("Container");
        panel = Ui.Panel("Panel", panelSize).Moved(new Vector2(0.5f), new Vector2(0, -40));
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        Ui.CornerClose(panel.GetComponent<RectTransform>()!, out close);
        container.Add(panel);
        return Holder(name, slot, container);
    }

    public static SceneObject Holder(string name, SocialSlot? slot, SceneObject container) =>
        slot is { } place ? SocialLayers.Sibling(place, name, container) : SocialLayers.Above(name, container);

    /// <summary>A parchment row of a list that is pressed as a whole.</summary>
    public static SceneObject Row(string name, float width, float height, out Image back, out Button button)
    {
        var row = Ui.Node(name, new Vector2(width, height));
        back = row.AddComponent(new Image { Color = Palette.Parchment, Panel = ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 8) with { GlossAlpha = 0 } });
        button = row.AddComponent(new Button { Sound = Ui.ClickSound });
        return row;
    }

    /// <summary>The power with its icon, in ink for the parchment rows.</summary>
    public static SceneObject InkPower(out Label power, float width, float height)
    {
        var amount = Ui.Amount(PowerLabelView.Icon, out power, width, height);
        power.Color = Palette.Ink;
        power.OutlineWidth = 0;
        return amount;
    }
}
