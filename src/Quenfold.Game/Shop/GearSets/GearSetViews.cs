using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Rewards;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.GearSets;

/// <summary>The gear-set tile of the shop, the path's gear-set offer and the list of a set's pieces.</summary>
public static class GearSetViews
{
    public const int MaxGear = 5;
    /// <summary>The path offer's cards, in two rows as tall as the tallest card each shows; the offer takes most of the screen.</summary>
    public const float PopupCardScale = 0.6f;
    public const float PopupCardGap = 16;
    private static readonly Vector2 OfferSize = new(1000, 1500);
    public static readonly Vector2 HalfCard = GearCardView.Size * ChestOpeningScreenView.GearCardScale;

    /// <summary>A shop tile: the set's name and rarity on its colour, the countdown, the pieces, the info and the price.</summary>
    public static SceneObject Tile(string productId, float width, out GearSetShopComponent tile)
    {
        var band = Ui.Surface("RarityBand", new Vector2(width - 48, 120), Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        var name = Ui.Text("", ThemeSizes.TitleSize - 12, out var nameLabel, box: new Vector2(width - 120, 64));
        name.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(width - 120, 64), new Vector2(0, -8));
        var rarity = Ui.Text("", ThemeSizes.SmallSize, out var rarityLabel, box: new Vector2(width - 120, 40));
        rarity.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(width - 120, 40), new Vector2(0, 10));
        // The set's words are in its deep colour on its bright one: a light ring keeps them readable on every rarity.
        nameLabel.OutlineColor = rarityLabel.OutlineColor = Palette.Parchment;
        band.Add(name, rarity);
        var timer = Ui.Row(8, Ui.Picture("Icons/sign_timer", new Vector2(48, 48), out _), Ui.Text("", ThemeSizes.BodySize, out var timerLabel, box: new Vector2(260, 56)));
        var gear = Ui.Row(12);
        var sparkles = Sparkles(width - 120, out var emitter);
        var gearRow = Ui.Node("Gear", new Vector2(width - 48, GearRewardView.CellSize)).Add(sparkles, gear);
        gear.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), gear.GetComponent<RectTransform>()!.SizeDelta).Pivot = new Vector2(0.5f);
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton);
        var price = OfferViews.PriceButton(out var buy, out var priceLabel);
        var tileObject = Ui.Panel("GearSetTile_" + productId, new Vector2(width, 560), band, timer, gearRow, Ui.Row(info, price));
        tileObject.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Spacing = 16, Padding = Padding.All(24) });
        tile = tileObject.AddComponent(new GearSetShopComponent
        {
            ProductId = productId,
            NameLabel = nameLabel,
            TimerLabel = timerLabel,
            PriceLabel = priceLabel,
            RarityLabel = rarityLabel,
            RarityBack1 = band.GetComponent<Image>()!,
            InfoButton = infoButton,
            PurchaseButton = buy,
            GearParent = gear,
            GearPrefab = () => GearRewardView.Build(out _),
            RarityColor = [],
            RarityParticles = [emitter],
        });
        return tileObject;
    }

    /// <summary>Motes of the set's colour rising behind its pieces, for as long as the tile shows.</summary>
    private static SceneObject Sparkles(float width, out Engine.Particles.ParticleEmitter emitter)
    {
        emitter = new Engine.Particles.ParticleEmitter
        {
            Picture = "Icons/sign_star",
            UsesRealTime = true,
            Settings = new Engine.Particles.ParticleSettings
            {
                Loop = true,
                Rate = 6,
                MaxParticles = 16,
                Lifetime = Engine.Particles.ParticleValue.Between(0.9f, 1.4f),
                Speed = Engine.Particles.ParticleValue.Between(20, 40),
                Size = Engine.Particles.ParticleValue.Between(12, 20),
                Radius = width / 4,
                Spread = 20,
                ColorOverLife = Engine.Particles.Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
            },
        };
        var node = new SceneObject("RaritySparkles").With(emitter).With(new Engine.Particles.ParticleGraphic { Emitter = emitter });
        node.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0), new Vector2(10, 10), new Vector2(0, 70)).Pivot = new Vector2(0.5f);
        return node;
    }

    /// <summary>The path's offer: the set on a card to swipe, "no thanks" on the left and the price on the right.</summary>
    public static SceneObject Popup()
    {
        var container = Ui.Dimmed("Container");
        var band = Ui.Surface("RarityBand", new Vector2(880, 110), Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 10));
        var title = Ui.Text("", ThemeSizes.TitleSize, out var titleLabel, box: new Vector2(840, 96));
        title.GetComponent<RectTransform>()!.Stretch();
        titleLabel.OutlineColor = Palette.Parchment;
        band.Add(title);
        var cardSize = GearCardView.Size * PopupCardScale;
        var cards = new GearCard[MaxGear];
        var cells = new SceneObject[MaxGear];
        for (var i = 0; i < MaxGear; i++)
        {
            var card = GearCardView.Build("GearCard" + i, out cards[i]);
            card.Transform.LocalScale = new Vector3(PopupCardScale);
            // Hung from the top of its cell, so a row's cards stand level whatever their heights.
            card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), GearCardView.Size);
            cells[i] = Ui.Node("Cell" + i, cardSize).Add(card);
        }
        var glow = Ui.Surface("RarityGlow", new Vector2(880, 8), Palette.White, ThemeStyles.Flat(4));
        // Two centred rows: four pieces sit two by two, and a fifth joins the top row. Each row keeps room above it for
        // its cards' ribbons.
        var ribbon = GearCardView.RibbonRise * PopupCardScale;
        var pieces = Ui.Column(PopupCardGap + ribbon, Ui.Row(PopupCardGap, cells[0], cells[1], cells[4]), Ui.Row(PopupCardGap, cells[2], cells[3]));
        pieces.GetComponent<LinearLayout>()!.Padding = new Padding(0, 0, 0, ribbon);
        var offer = OfferViews.SwipeCard(OfferSize, out var swipe,
            band,
            Ui.Paragraph(out _, "UI.GearSet.OfferBody", 860),
            pieces,
            glow,
            Ui.Text("UI.Offer.SwipeHint", ThemeSizes.SmallSize, out _, box: new Vector2(860, 50)));
        var sides = OfferViews.Sides(OfferSize, swipe,
            Ui.Text("UI.Video.NoThanks", ThemeSizes.BodySize, out _, box: new Vector2(340, 80)), Tone.Neutral,
            Ui.Text("", ThemeSizes.TitleSize - 8, out var priceLabel, box: new Vector2(340, 80)), Tone.Price,
            out var left, out var right);
        container.Add(offer, sides);
        return OfferViews.Layer(nameof(IAPGearSetPanel), container).With(new IAPGearSetPanel
        {
            Container = container,
            PriceLabel = priceLabel,
            TitleLabel = titleLabel,
            RarityBack1 = band.GetComponent<Image>()!,
            RarityBack2 = glow.GetComponent<Image>()!,
            GearCards = cards,
            SwipeComponent = swipe,
            LeftChoice = left,
            RightChoice = right,
        });
    }

    /// <summary>A modal with the pieces in two columns, scrolling, and Close.</summary>
    public static SceneObject Info()
    {
        var listSize = new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 1200);
        var scroll = Ui.ScrollList(listSize, out _, out var content, 16);
        var grid = Ui.Grid(3, HalfCard);
        content.Add(grid);
        var modal = Ui.Modal(nameof(GearSetInfoPanel), out _,
            Ui.Title(out var title, "UI.GearSet.InfoTitle"),
            scroll,
            Ui.Button("UI.Shop.Close", Tone.Danger, out var close));
        return OfferViews.Layer(nameof(GearSetInfoPanel), modal).With(new GearSetInfoPanel
        {
            Container = modal,
            TitleLabel = title,
            GearParent = grid,
            GearPrefab = InfoCard,
            CloseButton = close,
        });
    }

    private static SceneObject InfoCard(GearInstance gear, HeroProfileInstance? focused) =>
        Ui.Node("Piece", HalfCard).Add(ChestOpeningScreenView.GearCard(gear, focused));
}
