using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Chest;

/// <summary>
/// The chest over a dimmed screen: the chest in the middle, the cards fanning out where it stood, Collect at the
/// bottom and the offer of extras for a video above it.
/// </summary>
public static class ChestOpeningScreenView
{
    public static readonly Vector2 CardSize = new(240, 330);
    public static readonly Vector2 ChestCentre = new(0, 120);
    public const float GearCardScale = 0.5f;
    public static readonly Vector2 OpeningBurstSize = new(240, 240);
    private const int OpeningSparks = 8;
    private const float ItemIconSize = 130;
    private const float ItemNameHeight = 72;

    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var chest = Ui.Picture(ChestOpeningScreen.DefaultChestIcon, new Vector2(420, 420), out var chestImage);
        chest.Name = "Chest";
        chest.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(420, 420), ChestCentre).Pivot = new Vector2(0.5f);
        chest.AddComponent(new ObjectShake { Distance = 8, Time = 0.05f });
        var glow = OpeningBurst();
        glow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), OpeningBurstSize, ChestCentre);
        var rewards = Nodes.Placed("Rewards", new Vector2(0.5f), Vector2.Zero, ChestCentre);

        var watch = Ui.Button("UI.Chest.Extras", Tone.Price, out var rvButton, icon: "Icons/sign_video", width: 560);
        var offer = Nodes.Placed("ExtraRewardsOffer", new Vector2(0.5f, 0), new Vector2(560, 140), new Vector2(0, 420)).Add(watch);
        var close = Ui.Button("UI.Chest.Collect", Tone.Confirm, out var closeButton, width: 480);
        close.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(480, ThemeSizes.ButtonHeight), new Vector2(0, 220));
        container.Add(glow, chest, rewards, offer, close);

        var screen = new ChestOpeningScreen
        {
            Container = container,
            RewardTransform = rewards.GetComponent<RectTransform>()!,
            FromRewardPosition = chest.GetComponent<RectTransform>()!,
            CloseButton = closeButton,
            RVButton = rvButton,
            ChestImage = chestImage,
            OpenVFX = glow,
            OpenVFXTemplate = OpeningBurst,
            ChestOpeningCardTemplate = FlyingCard,
            GoldCardTemplate = GoldCard,
            ItemCardTemplate = ItemCard,
            HeroCardTemplate = HeroCard,
            GearCardTemplate = GearCard,
        };
        return Layers.Of(nameof(ChestOpeningScreen), ShopLayers.Chest, container).With(screen);
    }

    private static SceneObject Centred(SceneObject card)
    {
        var rect = card.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f), rect.SizeDelta);
        rect.Pivot = new Vector2(0.5f);
        return card;
    }

    /// <summary>
    /// A revealed card, centred: once it rests in the fan it is drawn from one raster, as its panels, pictures and
    /// outlined words would otherwise be drawn one by one in every frame that the rewards are looked at.
    /// </summary>
    private static SceneObject Revealed(SceneObject card)
    {
        card.AddComponent(new StillGroup());
        return Centred(card);
    }

    /// <summary>A gold glow and sparks that burst once out of the opening chest each time it is shown.</summary>
    public static SceneObject OpeningBurst()
    {
        var glow = Ui.Picture("Effects/glow", OpeningBurstSize * 1.5f, out var glowImage).Moved(new Vector2(0.5f), Vector2.Zero);
        glowImage.Color = Palette.Price;
        var sparks = new Image[OpeningSparks];
        var burst = Nodes.Placed("OpenVFX", new Vector2(0.5f), OpeningBurstSize).Add(glow);
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = Ui.Picture("Effects/spark", new Vector2(52, 52), out sparks[i]).Moved(new Vector2(0.5f), Vector2.Zero);
            sparks[i].Color = Palette.Price;
            burst.Add(spark);
        }
        burst.AddComponent(new ChestBurst { Glow = glowImage, Sparks = sparks });
        burst.SetActive(false);
        return burst;
    }

    public static SceneObject FlyingCard()
    {
        var card = Ui.Picture("Ui/Screens/card_back_0", CardSize, out _);
        card.Name = "ChestOpeningCard";
        return Centred(card);
    }

    public static SceneObject GoldCard()
    {
        var card = Ui.Panel("GoldCard", CardSize,
            Ui.Picture(IconNames.Picture("sc_icon"), new Vector2(150, 150), out _),
            Ui.Text("", ThemeSizes.TitleSize, out var amount, box: CardLine(ThemeSizes.TitleSize)));
        Column(card);
        card.AddComponent(new SCRewardComponent { AmountText = amount });
        return Revealed(card);
    }

    public static SceneObject ItemCard()
    {
        var card = Ui.Surface("ItemCard", CardSize, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.Corner, 12));
        var backing = card.GetComponent<Image>()!;
        // Two lines across the whole card for the longer names of some languages, with a smaller picture to make room.
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, box: new Vector2(CardSize.X - 24, ItemNameHeight - 4));
        nameLabel.Align = HorizontalAlign.Center;
        nameLabel.Wrap = true;
        nameLabel.MinSize = ThemeSizes.MinTextSize;
        // The name is written in its rarity's colour, which is often the card's own: a dark strip behind it keeps it readable.
        var strip = Ui.Surface("NameStrip", new Vector2(CardSize.X - 16, ItemNameHeight), Palette.Well, ThemeStyles.Flat(ThemeSizes.SmallCorner - 6));
        strip.GetComponent<Image>()!.RaycastTarget = false;
        strip.Add(name.Moved(new Vector2(0.5f), Vector2.Zero));
        card.Add(Ui.Picture("", new Vector2(ItemIconSize, ItemIconSize), out var icon), strip, Ui.Text("", ThemeSizes.TitleSize, out var amount, box: CardLine(ThemeSizes.TitleSize)));
        Column(card);
        card.AddComponent(new ItemRewardComponent { NameText = nameLabel, AmountText = amount, Icon = icon, Backing = backing });
        return Revealed(card);
    }

    public static SceneObject HeroCard()
    {
        var portrait = Ui.Picture("", new Vector2(150, 150), out var face);
        var lockedIcon = Ui.Picture("", new Vector2(150, 150), out var lockedFace);
        lockedFace.Grey = true;
        var locked = Nodes.Placed("Locked", new Vector2(0.5f), new Vector2(150, 150)).Add(lockedIcon);
        var unlocked = Nodes.Placed("Unlocked", new Vector2(0.5f), new Vector2(150, 150)).Add(portrait);
        var faces = Ui.Node("Faces", new Vector2(150, 150)).Add(locked, unlocked);
        var vfx = Ui.Surface("UnlockVFX", new Vector2(200, 200), Palette.White.WithAlpha(0.4f), new PanelStyle(100));
        vfx.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(200, 200));
        vfx.GetComponent<Image>()!.RaycastTarget = false;
        faces.Add(vfx);
        var stars = Enumerable.Range(0, 5).Select(i => Ui.Picture("Icons/sign_star", new Vector2(34, 34), out _)).ToArray();
        var card = Ui.Panel("HeroCard", CardSize,
            Ui.Text("", ThemeSizes.BodySize, out var name, box: CardLine(ThemeSizes.BodySize)),
            faces,
            Ui.Row(2, stars),
            Ui.Bar(Tone.Confirm, out var bar, CardSize.X - 40));
        // The bar's figures give way to a whole word on unlocking, longer in some languages.
        bar.Figures.MinSize = 20;
        Column(card);
        card.AddComponent(new HeroRewardChestComponent
        {
            Icons = [face, lockedFace],
            Name = name,
            LockedContainer = locked,
            UnlockedContainer = unlocked,
            FillAmount = bar,
            UnlockVFX = vfx,
            Stars = stars,
        });
        return Revealed(card);
    }

    /// <summary>The gear choice's own card, half size, compared with what the focused hero wears in that slot.</summary>
    public static SceneObject GearCard(GearInstance gear, HeroProfileInstance? focused)
    {
        var root = GearCardView.Build("GearCard", out var card);
        root.Transform.LocalScale = new Vector3(GearCardScale);
        card.Draggable = false;
        card.SetSellable(false);
        if (gear.GetGearType() is { } type)
        {
            card.Init(gear, type, false);
            card.CompareStats(focused?.GetGear(type.Slot));
        }
        return Revealed(root);
    }

    /// <summary>A line across a card inside its padding: a text in no box would shrink to the least size.</summary>
    private static Vector2 CardLine(float size) => new(CardSize.X - 20, size * 1.5f);

    private static void Column(SceneObject card) => card.AddComponent(new Engine.Ui.Layout.LinearLayout
    {
        Axis = Engine.Ui.Layout.LayoutAxis.Column,
        Spacing = 8,
        Padding = new Engine.Ui.Layout.Padding(10, 16, 10, 16),
    });
}
