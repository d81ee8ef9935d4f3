using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The raid's boost: a swipe card over two stat rows, the left boost on the left.</summary>
public static class PvPChoicePanelView
{
    /// <summary>A boost's row: it grows by half as the card is drawn its way, and must then still fit its side.</summary>
    public static readonly Vector2 RowSize = new(300, 84);

    private const float TextLeft = 76;

    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var left = BoostRow();
        var right = BoostRow();
        var column = Ui.Column(ThemeSizes.Gap + 8,
            Ui.Text("UI.Raid.ChooseBoost", ThemeSizes.TitleSize, out _, box: new Vector2(620, 90)),
            Ui.Picture("Icons/sign_star", new Vector2(220, 220), out _),
            Ui.Paragraph(out _, "UI.Raid.ChooseBoostBody", 620));
        var card = RaidViews.Card(column, out var swipe);
        var sides = Sides(left, right, swipe);
        container.Add(card, sides);
        return Layers.Of(nameof(PvPChoicePanel), DrawOrder.Panels, container).With(new PvPChoicePanel
        {
            Container = container,
            Swipe = swipe,
            LeftChoice = left.GetComponent<StatHolder>()!,
            RightChoice = right.GetComponent<StatHolder>()!,
        });
    }

    /// <summary>The stat rows of the choice stand under the card, the left boost on the left.</summary>
    private static SceneObject Sides(SceneObject left, SceneObject right, SwipeComponent swipe)
    {
        var sides = RaidViews.Row(RaidViews.Side("UI.Raid.SwipeLeft", Palette.Neutral, Palette.NeutralLip, left, swipe, false), RaidViews.Side("UI.Raid.SwipeRight", Palette.Confirm, Palette.ConfirmLip, right, swipe, true));
        // A row grows about its middle, so it stays under its side's words.
        foreach (var row in new[] { left, right })
        {
            var rect = row.GetComponent<RectTransform>()!;
            rect.Pivot = new Vector2(0.5f);
            rect.AnchoredPosition += new Vector2(0, RowSize.Y / 2);
        }
        return sides;
    }

    /// <summary>The stat's icon, its name above and the boost below, narrow enough to grow within its side.</summary>
    private static SceneObject BoostRow()
    {
        var row = Ui.ParchmentRow("Stat", RowSize);
        var icon = Ui.Picture("", new Vector2(52, 52), out var image).Moved(new Vector2(0, 0.5f), new Vector2(14, 0));
        var textWidth = RowSize.X - TextLeft - 12;
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, onParchment: true, box: new Vector2(textWidth, 40)).Moved(new Vector2(0, 1), new Vector2(TextLeft, -4));
        nameLabel.Align = HorizontalAlign.Left;
        var value = Ui.Text("", ThemeSizes.BodySize - 2, out var valueLabel, onParchment: true, box: new Vector2(textWidth, 44)).Moved(new Vector2(0, 0), new Vector2(TextLeft, 4));
        valueLabel.Align = HorizontalAlign.Left;
        row.Add(icon, name, value);
        row.AddComponent(new StatHolder { Icon = image, Name = nameLabel, Value = valueLabel });
        return row;
    }
}
