using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Screens;

/// <summary>What the path's swipe questions share: the big coloured title over the card and the word on each side of it.</summary>
public static class SwipeChoiceView
{
    public static SceneObject Title(string key, Color colour, float fromTop)
    {
        var title = Ui.Text(key, ThemeSizes.TitleSize + 16, out var label, box: new Vector2(960, 110));
        label.Color = colour;
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(960, 110), new Vector2(0, -fromTop));
        return title;
    }

    /// <summary>
    /// A side's word, centred at x and y from the middle of the screen; it grows as the card leans its way, and a click
    /// on it sends the card that way, so a mouse need not drag.
    /// </summary>
    public static SceneObject Side(string name, string key, Color colour, float x, float y, SwipeComponent swipe, bool right)
    {
        var side = Ui.Text(key, ThemeSizes.TitleSize, out var label, box: new Vector2(360, 100));
        label.Color = colour;
        label.RaycastTarget = true;
        side.Name = name;
        side.AddComponent(new SwipeSide { Swipe = swipe, Right = right });
        side.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(360, 100), new Vector2(x, y)).Pivot = new Vector2(0.5f);
        return side;
    }
}
