using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The parts every offer popup shares: a card to swipe, the two answers under it, a price button.</summary>
public static class OfferViews
{
    /// <summary>How far above the screen's middle a swipe card's centre sits.</summary>
    private const float CardY = 120;
    private const float SidesHeight = 140;

    /// <summary>A panel that follows the finger sideways, centred a little above the middle.</summary>
    public static SceneObject SwipeCard(Vector2 size, out SwipeComponent swipe, params SceneObject[] content)
    {
        var column = Ui.Column(ThemeSizes.Gap, content);
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), size - new Vector2(60, 60)).Pivot = new Vector2(0.5f);
        var card = Ui.Panel("Card", size, column);
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), size, new Vector2(0, CardY)).Pivot = new Vector2(0.5f);
        swipe = card.AddComponent(new SwipeComponent());
        return card;
    }

    /// <summary>
    /// The two answers just under a swipe card of that size, left and right, each a raised plate around its content; a
    /// click on a plate swipes the card its way.
    /// </summary>
    public static SceneObject Sides(Vector2 cardSize, SwipeComponent swipe, SceneObject leftContent, Tone leftTone, SceneObject rightContent, Tone rightTone, out SceneObject left, out SceneObject right)
    {
        left = Plate("Left", leftContent, leftTone);
        left.AddComponent(new SwipeSide { Swipe = swipe, Right = false });
        right = Plate("Right", rightContent, rightTone);
        right.AddComponent(new SwipeSide { Swipe = swipe, Right = true });
        var row = Ui.Row(ThemeSizes.Gap * 4, left, right);
        var y = CardY - cardSize.Y / 2 - ThemeSizes.Gap * 2 - SidesHeight / 2;
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(840, SidesHeight), new Vector2(0, y)).Pivot = new Vector2(0.5f);
        return row;
    }

    /// <summary>A price button whose label the offer fills.</summary>
    public static SceneObject PriceButton(out Button buy, out Label price, float width = 420)
    {
        var node = Ui.Button("", Tone.Price, out buy, width: width);
        price = node.GetComponentInChildren<Label>(includeInactive: true)!;
        return node;
    }

    public static SceneObject Layer(string name, SceneObject container) => Layers.Of(name, ShopLayers.Offers, container);

    private static SceneObject Plate(string name, SceneObject content, Tone tone)
    {
        var (face, lip) = tone switch
        {
            Tone.Confirm => (Palette.Confirm, Palette.ConfirmLip),
            Tone.Price => (Palette.Price, Palette.PriceLip),
            _ => (Palette.Well, Palette.PanelLip),
        };
        var plate = Ui.Surface(name, new Vector2(380, 140), face, ThemeStyles.Raised(lip));
        plate.Add(content);
        content.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), content.GetComponent<RectTransform>()!.SizeDelta).Pivot = new Vector2(0.5f);
        return plate;
    }
}
