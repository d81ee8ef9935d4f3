using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Arena;

/// <summary>The raid's invitation: the arena's map on a card, joining on the right and walking on on the left.</summary>
public static class PVPEncounterScreenView
{
    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var column = Ui.Column(ThemeSizes.Gap,
            Ui.Text("UI.Raid.InviteTitle", ThemeSizes.TitleSize, out _, box: new Vector2(620, 90)),
            Ui.Picture("Ui/Path/pvp_encounter", new Vector2(420, 420), out _),
            Ui.Paragraph(out _, "UI.Raid.InviteBody", 620));
        var card = RaidViews.Card(column, out var swipe);
        var walkOn = Answer("UI.Raid.WalkOn", out var leftGlow);
        var join = Answer("UI.Raid.Join", out var rightGlow);
        var left = RaidViews.Side("UI.Raid.SwipeLeft", Palette.Neutral, Palette.NeutralLip, walkOn, swipe, false);
        var right = RaidViews.Side("UI.Raid.SwipeRight", Palette.Confirm, Palette.ConfirmLip, join, swipe, true);
        container.Add(card, RaidViews.Row(left, right));
        return Layers.Of(nameof(PVPEncounterScreen), DrawOrder.Panels, container).With(new PVPEncounterScreen
        {
            Container = container,
            SwipeComponent = swipe,
            // The answers grow as the card is drawn their way, each within its side.
            LeftPercentage = walkOn,
            RightPercentage = join,
            LeftCanvasGroupAlpha = leftGlow,
            RightCanvasGroupAlpha = rightGlow,
        });
    }

    /// <summary>What a side does, always readable; the swipe towards it lights a glow behind the words.</summary>
    private static SceneObject Answer(string key, out Engine.Ui.TransparencyGroup glow)
    {
        var answer = Ui.Node("Answer", new Vector2(300, 76));
        var light = Ui.Surface("Glow", Vector2.Zero, Palette.White.WithAlpha(0.45f), ThemeStyles.Flat(ThemeSizes.SmallCorner));
        light.GetComponent<Engine.Ui.RectTransform>()!.Stretch();
        light.GetComponent<Engine.Ui.Image>()!.RaycastTarget = false;
        glow = light.AddComponent(new Engine.Ui.TransparencyGroup());
        var words = Ui.Text(key, ThemeSizes.BodySize, out _, box: new Vector2(280, 60)).Moved(new Vector2(0.5f), Vector2.Zero);
        return answer.Add(light, words);
    }
}
