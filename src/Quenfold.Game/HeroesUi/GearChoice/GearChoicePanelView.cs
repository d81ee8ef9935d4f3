using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// The gear choice screen: "New gear!", the drop (beside the worn piece when there is one), the two prompts that
/// are also its buttons, the finger hint, and the heroes below. It lies above the tavern, the forge and the chest.
/// </summary>
public static class GearChoicePanelView
{
    /// <summary>Above every other panel: a chest or the forge opens it over themselves.</summary>
    public const int SortOrder = DrawOrder.Panels + 5;

    /// <summary>
    /// A drop shown alone stands this much larger than a card elsewhere: over half the screen's width, as the look
    /// has it. Beside the worn piece both cards keep their own size, so that the two fit side by side.
    /// </summary>
    public const float AloneScale = 1.25f;

    // Laid out for the tallest card, five rows at the larger size, from the title down: the card, the prompts under
    // it, and the heroes at the foot of the screen, none touching the next.
    private static readonly Vector2 CardsCentre = new(0, 140);
    private const float CardGap = 30;
    private const float PromptsY = -510;
    private const float HeroesY = -790;
    private const float FingerAboveCentre = 60 * AloneScale;

    public static SceneObject Build()
    {
        var layer = UiLayer.Create("GearChoice", SortOrder);
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });

        var left = SideGlow("SellGlow", 0, Palette.Danger, out var leftGroup);
        var right = SideGlow("EquipGlow", 1, Palette.Confirm, out var rightGroup);

        var title = Ui.Text("UI.Label.NewGear", ThemeSizes.TitleSize + 16, out var titleLabel, box: new Vector2(900, 110));
        titleLabel.Color = Palette.Price;
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(900, 110), new Vector2(0, -130));

        var effects = Ui.Fill("Effects");
        var aura = Aura(out var auraImages);
        var ring = Ring("Ring", 560, out var ringImage);
        var outer = Ring("OuterRing", 560, out var outerImage);
        var comparedX = (GearCardView.Size.X + CardGap) / 2;
        var equippedCardObject = GearCardView.Build("EquippedCard", out var equippedCard);
        var equippedContainer = Ui.Node("EquippedCardContainer", GearCardView.Size).Add(equippedCardObject);
        equippedContainer.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), GearCardView.Size, CardsCentre - new Vector2(comparedX, 0)).Pivot = new Vector2(0.5f);
        equippedCardObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), GearCardView.Size).Pivot = new Vector2(0.5f);
        var droppedCardObject = GearCardView.Build("DroppedCard", out var droppedCard);
        droppedCardObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), GearCardView.Size, CardsCentre).Pivot = new Vector2(0.5f);

        var sell = SellPrompt(out var sellButton, out var costText, out var priceRow);
        sell.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), sell.GetComponent<RectTransform>()!.SizeDelta, new Vector2(-250, PromptsY)).Pivot = new Vector2(0.5f);
        var equip = EquipPrompt(out var equipButton, out var equipWords, out var price);
        equip.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), equip.GetComponent<RectTransform>()!.SizeDelta, new Vector2(250, PromptsY)).Pivot = new Vector2(0.5f);

        var finger = Finger();
        var bottomText = Ui.Text("UI.Label.SwipeHint", ThemeSizes.BodySize, out _, box: new Vector2(900, 60));
        bottomText.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 60), new Vector2(0, HeroesY));

        var heroes = Ui.Node("Heroes", new Vector2(0, GearChoiceHeroContainerView.Size.Y + 40));
        heroes.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(1080, GearChoiceHeroContainerView.Size.Y + 40), new Vector2(0, HeroesY));
        heroes.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var row = Ui.Node("Row", Vector2.Zero);
        row.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = ThemeSizes.Gap, FitContent = true });
        heroes.AddComponent(new ScrollList { Content = row.GetComponent<RectTransform>()!, Axis = ScrollAxis.Horizontal });
        heroes.Add(row);

        container.Add(left, right, aura, title, ring, outer, equippedContainer, droppedCardObject, effects, sell, equip, finger, bottomText, heroes);
        layer.Add(container);
        var celebrate = layer.AddComponent(new GearChoiceCelebration { EffectLayer = effects, Ring = ringImage, OuterRing = outerImage, Aura = auraImages });
        layer.AddComponent(new GearChoicePanel
        {
            Container = container,
            EquippedCardContainer = equippedContainer,
            EquippedCard = equippedCard,
            DroppedCard = droppedCard,
            GearCostText = costText,
            SellPrompt = sell,
            CostPercentage = priceRow,
            EquipPercentage = equip,
            LeftCanvasGroupAlpha = leftGroup,
            RightCanvasGroupAlpha = rightGroup,
            EnableEndOfAnimation = [sell, equip],
            SwipeFinger = finger,
            BottomText = bottomText,
            GearChoiceHeroContainerPrefab = GearChoiceHeroContainerView.Build,
            GearChoiceHeroContainer = heroes,
            GearChoiceHeroContainerParent = row,
            IAPPrice = price,
            SellButton = sellButton,
            EquipButton = equipButton,
            EquipWords = equipWords,
            Celebrate = celebrate,
            AlonePosition = CardsCentre,
            ComparedPosition = CardsCentre + new Vector2(comparedX, 0),
            AloneScale = AloneScale,
        });
        return layer;
    }

    private static SceneObject SellPrompt(out Button button, out Label cost, out SceneObject priceRow)
    {
        priceRow = Ui.Row(8, Ui.Picture(GearChoiceCelebration.CoinPicture, new Vector2(52, 52), out _), Ui.Text("", ThemeSizes.BodySize + 4, out cost, box: new Vector2(150, 60)));
        var prompt = Ui.Column(10, Ui.Button("UI.Label.SwipeSell", Tone.Danger, out button, width: 300), Ui.Node("PriceSpace", new Vector2(240, 60)).Add(priceRow));
        priceRow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero).Pivot = new Vector2(0.5f);
        cost.Align = Engine.Text.HorizontalAlign.Left;
        prompt.Name = "SellPrompt";
        return prompt;
    }

    private static SceneObject EquipPrompt(out Button button, out TextKey words, out Label price)
    {
        var buttonObject = Ui.Button("UI.Label.SwipeEquip", Tone.Confirm, out button, width: 300);
        words = buttonObject.GetComponentInChildren<TextKey>(includeInactive: true)!;
        var priceText = Ui.Text("", ThemeSizes.BodySize + 4, out price, box: new Vector2(240, 60));
        price.Color = Palette.Price;
        var prompt = Ui.Column(10, buttonObject, Ui.Node("PriceSpace", new Vector2(240, 60)).Add(priceText));
        priceText.GetComponent<RectTransform>()!.Stretch();
        prompt.Name = "EquipPrompt";
        return prompt;
    }

    /// <summary>A wash of colour up one edge, lit as the card travels that way.</summary>
    private static SceneObject SideGlow(string name, float anchorX, Engine.Drawing.Color colour, out TransparencyGroup group)
    {
        var glow = Ui.Surface(name, new Vector2(260, 1920), colour.WithAlpha(0.45f), new PanelStyle(130));
        glow.GetComponent<RectTransform>()!.Place(new Vector2(anchorX, 0.5f), new Vector2(260, 1920), new Vector2(anchorX == 0 ? -130 : 130, 0));
        glow.GetComponent<Image>()!.RaycastTarget = false;
        group = glow.AddComponent(new TransparencyGroup { Alpha = 0, BlocksPointer = false });
        return glow;
    }

    private static SceneObject Aura(out Image[] circles)
    {
        var aura = Ui.Node("Aura", Vector2.Zero);
        aura.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero).Pivot = new Vector2(0.5f);
        circles = new Image[5];
        for (var i = 0; i < circles.Length; i++)
        {
            var circle = Ring("Circle", 1100 - 170 * i, out circles[i]);
            circle.SetActive(true);
            aura.Add(circle);
        }
        return aura;
    }

    private static SceneObject Ring(string name, float size, out Image image)
    {
        var ring = Ui.Surface(name, new Vector2(size, size), Engine.Drawing.Color.Clear, new PanelStyle(size / 2));
        ring.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(size, size)).Pivot = new Vector2(0.5f);
        image = ring.GetComponent<Image>()!;
        image.RaycastTarget = false;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>
    /// The finger that shows a first-time player to throw the card: it presses on the card's picture and slides
    /// right and back across it, so that it reads as a drag of the card itself rather than a tap between the prompts.
    /// </summary>
    private static SceneObject Finger()
    {
        var finger = Ui.Picture("Ui/pointing_hand", new Vector2(130, 130), out _);
        finger.Name = "SwipeFinger";
        var start = CardsCentre + new Vector2(-SwipeFingerMotion.Travel / 2, FingerAboveCentre);
        finger.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(130, 130), start).Pivot = new Vector2(0.5f);
        finger.AddComponent(new SwipeFingerMotion());
        return finger;
    }
}
