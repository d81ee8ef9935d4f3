using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The raid's boost: a swipe card over two stat rows, the left boost on the left.</summary>
public static class PvPChoicePanelView
{
    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var left = StatsInfoPanelView.Row();
        var right = StatsInfoPanelView.Row();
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
        left.GetComponent<RectTransform>()!.SizeDelta = new Vector2(440, 90);
        right.GetComponent<RectTransform>()!.SizeDelta = new Vector2(440, 90);
        return RaidViews.Row(RaidViews.Side("UI.Raid.SwipeLeft", Palette.Neutral, Palette.NeutralLip, left, swipe, false), RaidViews.Side("UI.Raid.SwipeRight", Palette.Confirm, Palette.ConfirmLip, right, swipe, true));
    }
}
