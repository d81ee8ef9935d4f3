using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The pieces that the raid's screens share with the arena's invitation and the rank fight: a banner over a dimmed
/// screen, and the swipe card with a side under it for each way. Every swipe card says under it what each side does.
/// </summary>
public static class RaidViews
{
    public static readonly Vector2 CardSize = new(720, 880);
    private const float SidesY = -600;

    /// <summary>A full-screen banner over a dimmed path: its picture, a title and a name under it.</summary>
    internal static SceneObject Banner(string titleKey, string picture, out Label name)
    {
        var container = Ui.Dimmed("Container");
        var column = Ui.Column(ThemeSizes.Gap,
            Ui.Picture(picture, new Vector2(900, 360), out _),
            Ui.Text(titleKey, ThemeSizes.TitleSize + 12, out _, box: new Vector2(900, 110)),
            Ui.Text("", ThemeSizes.HeadingSize, out name, box: new Vector2(900, 80)));
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 600), new Vector2(0, 120)).Pivot = new Vector2(0.5f);
        return container.Add(column);
    }

    internal static SceneObject Card(SceneObject column, out SwipeComponent swipe)
    {
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(620, 820)).Pivot = new Vector2(0.5f);
        var card = Ui.Panel("Card", CardSize, column);
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, 120)).Pivot = new Vector2(0.5f);
        swipe = card.AddComponent(new SwipeComponent());
        return card;
    }

    /// <summary>One side under the card: what a swipe that way takes; a click on it swipes that way too.</summary>
    internal static SceneObject Side(string key, Engine.Drawing.Color face, Engine.Drawing.Color lip, SceneObject content, SwipeComponent swipe, bool right)
    {
        var side = Ui.Surface("Side", new Vector2(470, 210), face, ThemeStyles.Raised(lip));
        side.AddComponent(new SwipeSide { Swipe = swipe, Right = right });
        var words = Ui.Text(key, ThemeSizes.BodySize, out _, box: new Vector2(440, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        content.Moved(new Vector2(0.5f, 0), new Vector2(0, 24));
        return side.Add(words, content);
    }

    internal static SceneObject Row(SceneObject left, SceneObject right)
    {
        var row = Ui.Row(ThemeSizes.Gap, left, right);
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(964, 210), new Vector2(0, SidesY)).Pivot = new Vector2(0.5f);
        return row;
    }
}
