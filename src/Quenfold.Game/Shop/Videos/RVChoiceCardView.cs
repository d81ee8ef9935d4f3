using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Videos;

/// <summary>
/// The video cards over the all but hidden path, as every card to swipe: the card to swipe (title, reward, its amount, a line of text), and below it
/// the two sides, the decline on the left and the video on the right, which grow as the card is dragged their way.
/// </summary>
public static class RVChoiceCardView
{
    public static readonly Vector2 CardSize = new(720, 900);
    private const float CardY = 100;
    private const float SidesHeight = 120;

    /// <summary>The words of the left side, inside its well.</summary>
    private static readonly Vector2 DeclineBox = new(280, 60);

    /// <summary>The answers sit just under the card, clear of the deck bar below.</summary>
    private static readonly float SidesY = CardY - CardSize.Y / 2 - ThemeSizes.Gap * 2 - SidesHeight / 2;

    public static SceneObject Dice()
    {
        var parts = Card("UI.Video.DiceTitle", "UI.Video.DiceBody", GameConfig.LOOT_CHARGE_ITEM_ID, out var value);
        var sides = Sides(Ui.Text("UI.Video.NoThanks", ThemeSizes.BodySize, out _, box: DeclineBox), parts.Swipe, out var left, out var right, out _);
        return parts.Layer(nameof(RVDiceChoice), sides).With(new RVDiceChoice
        {
            Container = parts.Container,
            SwipeComponent = parts.Swipe,
            AnimateSpawn = parts.Spawn,
            LeftPercentage = left,
            RightPercentage = right,
            DiceValue = value,
        });
    }

    public static SceneObject Gold()
    {
        var parts = Card("UI.Video.GoldTitle", "UI.Video.GoldBody", GameConfig.SC_ITEM_ID, out var value);
        var boost = Ui.Row(Ui.Picture("Icons/sign_timer", new Vector2(56, 56), out _), Ui.Text("", ThemeSizes.BodySize, out var duration, box: new Vector2(200, 60)));
        parts.Add(boost);
        var sides = Sides(Ui.Text("UI.Video.NoThanks", ThemeSizes.BodySize, out _, box: DeclineBox), parts.Swipe, out var left, out var right, out _);
        return parts.Layer(nameof(RVGoldChoice), sides).With(new RVGoldChoice
        {
            Container = parts.Container,
            SwipeComponent = parts.Swipe,
            AnimateSpawn = parts.Spawn,
            LeftPercentage = left,
            RightPercentage = right,
            GoldValue = value,
            GoldDuration = duration,
        });
    }

    /// <summary>One gear slot and a line of text in the default layout; the card scales it down to fit under the title.</summary>
    public static SceneObject Upgrade()
    {
        const float GearScale = 0.66f;
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });
        var gearObject = HeroesUi.GearChoice.GearCardView.Build("UpgradeGear", out var gear);
        // Hung from the top of its slot, which the offer fits to the card it shows.
        gearObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), HeroesUi.GearChoice.GearCardView.Size);
        gearObject.Transform.LocalScale = new Vector3(GearScale);
        var slot = Ui.Node("GearSlot", HeroesUi.GearChoice.GearCardView.Size * GearScale).Add(gearObject);
        // Room above the slot for the card's ribbon; the comparison says by itself what the video gives.
        var layout = Ui.Column(ThemeSizes.Gap, slot, Ui.Paragraph(out _, "UI.Video.UpgradeBody", 600));
        layout.Name = "DefaultLayout";
        layout.GetComponent<LinearLayout>()!.Padding = new Padding(0, 0, 0, HeroesUi.GearChoice.GearCardView.RibbonRise * GearScale);
        var compareCard = GearUpgradeCardView.Build(out var upgradeCard);
        var compare = Ui.Node("CompareLayout", GearUpgradeCardView.Size).Add(compareCard);
        compareCard.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), GearUpgradeCardView.Size).Pivot = new Vector2(0.5f);
        var column = Ui.Column(ThemeSizes.Gap, Ui.Text("UI.Video.UpgradeTitle", ThemeSizes.TitleSize, out _, box: new Vector2(600, 90)), layout, compare);
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(600, 800)).Pivot = new Vector2(0.5f);
        var card = Ui.Panel("Card", CardSize, column);
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, CardY)).Pivot = new Vector2(0.5f);
        var swipe = card.AddComponent(new SwipeComponent());
        var parts = new CardParts(container, card, column, swipe, []);
        var sides = Sides(Ui.Text("UI.Video.NoThanks", ThemeSizes.BodySize, out _, box: DeclineBox), swipe, out var left, out var right, out _);
        return parts.Layer(nameof(RVUpgradeGearChoice), sides).With(new RVUpgradeGearChoice
        {
            Container = container,
            SwipeComponent = swipe,
            AnimateSpawn = [],
            LeftPercentage = left,
            RightPercentage = right,
            Gears = [gear],
            DefaultLayout = layout,
            CompareLayout = compare,
            UpgradeCards = [upgradeCard],
        });
    }

    public static SceneObject Mana()
    {
        var parts = Card("UI.Video.ManaTitle", "UI.Video.ManaBody", GameConfig.MANA_ITEM_ID, out var bonus);
        var baseSide = Ui.Row(Ui.Picture(IconNames.Picture("Items/" + GameConfig.MANA_ITEM_ID), new Vector2(56, 56), out _),
            Ui.Text("", ThemeSizes.BodySize, out var baseValue, box: new Vector2(160, 60)));
        var sides = Sides(baseSide, parts.Swipe, out var left, out var right, out var rightValue);
        rightValue.Owner.SetActive(true);
        return parts.Layer(nameof(RVManaChoice), sides).With(new RVManaChoice
        {
            Container = parts.Container,
            SwipeComponent = parts.Swipe,
            AnimateSpawn = parts.Spawn,
            LeftPercentage = left,
            RightPercentage = right,
            BaseValue = [baseValue],
            BonusValue = [bonus, rightValue],
        });
    }

    private sealed record CardParts(SceneObject Container, SceneObject CardObject, SceneObject Column, SwipeComponent Swipe, SceneObject[] Spawn)
    {
        public SceneObject[] Spawn { get; private set; } = Spawn;

        /// <summary>One more line under the card's text, revealed after it.</summary>
        public void Add(SceneObject line)
        {
            Column.Add(line);
            Spawn = [.. Spawn, line];
        }

        public SceneObject Layer(string name, SceneObject sides)
        {
            Container.Add(CardObject, sides);
            return Layers.Of(name, ShopLayers.Offers, Container);
        }
    }

    private static CardParts Card(string titleKey, string bodyKey, string itemId, out Label value)
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });
        var picture = Ui.Picture(IconNames.Picture("Items/" + itemId), new Vector2(260, 260), out _);
        var amount = Ui.Text("", ThemeSizes.TitleSize + 24, out value, box: new Vector2(600, 110));
        value.Color = Palette.Price;
        var body = Ui.Paragraph(out _, bodyKey, 600);
        var column = Ui.Column(ThemeSizes.Gap + 8, Ui.Text(titleKey, ThemeSizes.TitleSize, out _, box: new Vector2(600, 90)), picture, amount, body);
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(600, 800)).Pivot = new Vector2(0.5f);
        var card = Ui.Panel("Card", CardSize, column);
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, CardY)).Pivot = new Vector2(0.5f);
        var swipe = card.AddComponent(new SwipeComponent());
        return new CardParts(container, card, column, swipe, [picture, amount, body]);
    }

    /// <summary>The two sides under the card; <paramref name="rightValue"/> is hidden unless a card shows its bonus there.</summary>
    private static SceneObject Sides(SceneObject leftContent, SwipeComponent swipe, out SceneObject left, out SceneObject right, out Label rightValue)
    {
        left = Ui.Well("Decline", new Vector2(300, 120), leftContent);
        left.AddComponent(new SwipeSide { Swipe = swipe, Right = false });
        Centre(leftContent);
        var watch = Ui.Row(Ui.Picture("Icons/sign_video", new Vector2(56, 56), out _),
            Ui.Text("UI.Video.Watch", ThemeSizes.BodySize, out _, box: new Vector2(150, 60)),
            Ui.Text("", ThemeSizes.BodySize, out rightValue, box: new Vector2(100, 60)));
        rightValue.Color = Palette.Price;
        rightValue.Owner.SetActive(false);
        right = Ui.Surface("Watch", new Vector2(360, 120), Palette.Confirm, ThemeStyles.Raised(Palette.ConfirmLip)).Add(watch);
        right.AddComponent(new SwipeSide { Swipe = swipe, Right = true });
        Centre(watch);
        var row = Ui.Row(ThemeSizes.Gap * 4, left, right);
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(760, SidesHeight), new Vector2(0, SidesY)).Pivot = new Vector2(0.5f);
        // The sides name the two swipes and a click on one swipes that way; the card says how to choose, as the gear's card does.
        var hint = Ui.Text("UI.Label.SwipeHint", ThemeSizes.BodySize, out _, box: new Vector2(900, 60));
        hint.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(900, 60), new Vector2(0, -ThemeSizes.Gap * 2)).Pivot = new Vector2(0.5f, 1);
        hint.AddComponent(new Engine.Ui.Layout.LayoutIgnore());
        return row.Add(hint);
    }

    private static void Centre(SceneObject content) =>
        content.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), content.GetComponent<RectTransform>()!.SizeDelta).Pivot = new Vector2(0.5f);
}
