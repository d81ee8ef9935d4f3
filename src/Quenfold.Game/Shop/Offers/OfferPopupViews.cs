/*
 * Builds the scene objects of the offer popups and attaches to each the controller that runs it.
 * Every builder follows the same path: widgets are created, their buttons and labels are caught
 * through out parameters, and OfferViews.Layer wraps the container before the controller is added
 * with those references. The hero summon and contract offers share TwoPacks for their swipe card,
 * while the others are modals with a corner close. Price and amount labels start empty, so a popup
 * shows no figures until its controller fills them.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Shop.Rewards;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The offer popups: two swipe cards of two packs each, the hero unlock, the ad-free offer and the castle's and forge's packs.</summary>
public static class OfferPopupViews
{
    /// <summary>
    /// Passed both to the card and to Sides, which works out from its height where the answers go:
    /// 120 - 880 / 2 - 140 / 2 gives -390, less two gaps. Using different sizes in the two calls
    /// would part the answers from the card's lower edge.
    /// </summary>
    private static readonly Vector2 SwipeCardSize = new(900, 880);

    public static SceneObject HeroSummon()
    {
        // The info button is built here but placed by TwoPacks, beside the title; only its click
        // handle goes to the controller, apart from the shared parts.
        var odds = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var dropInfo);
        var (container, parts) = TwoPacks("UI.Offer.HeroSummonTitle", "UI.Offer.HeroSummonBody", "Shop/hero_shard_1", odds);
        return OfferViews.Layer(nameof(IAPHeroSummonChoice), container).With(new IAPHeroSummonChoice { Container = container, Parts = parts, DropInfo = dropInfo });
    }

    public static SceneObject Contract()
    {
        var (container, parts) = TwoPacks("UI.Shop.Contracts", "UI.Offer.ContractBody", "Shop/contract_pack", null);
        return OfferViews.Layer(nameof(IAPContractChoice), container).With(new IAPContractChoice { Container = container, Parts = parts });
    }

    public static SceneObject HeroUnlock()
    {
        // The well fills the modal's width inside its padding, one padding on each side.
        var size = new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 420);
        var portrait = Ui.Well("Portrait", size);
        // A square from the well's height: 420 - 40 gives 380, which leaves 20 above and below
        // once it is centred.
        var background = Ui.Picture("", new Vector2(size.Y - 40, size.Y - 40), out var backgroundImage);
        background.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(size.Y - 40, size.Y - 40)).Pivot = new Vector2(0.5f);
        var icon = Ui.Picture("", new Vector2(140, 140), out var heroIcon);
        // Anchored to the well's lower-left corner, 24 in on both axes, while the background stays
        // centred.
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(140, 140), new Vector2(24, 24));
        portrait.Add(background, icon);
        // Left empty here: the row goes to the controller as GearParent together with GearPrefab,
        // a factory that builds a new gear view on each call.
        var gear = Ui.Row(12);
        var modal = Ui.Modal(nameof(IAPHeroUnlockPanel), out var panel,
            Ui.Title(out var title),
            portrait,
            Ui.Paragraph(out var description),
            Ui.Row(gear, Ui.IconButton("Icons/sign_info", Tone.Neutral, out var info)),
            OfferViews.PriceButton(out var buy, out var price));
        Ui.CornerClose(panel, out var close);
        return OfferViews.Layer(nameof(IAPHeroUnlockPanel), modal).With(new IAPHeroUnlockPanel
        {
            Container = modal,
            Background = backgroundImage,
            HeroIcon = heroIcon,
            PriceLabel = price,
            TitleLabel = title,
            DescriptionLabel = description,
            InfoButton = info,
            PurchaseButton = buy,
            CloseButton = close,
            GearParent = gear,
            GearPrefab = () => GearRewardView.Build(out _),
        });
    }

    public static SceneObject NoAds()
    {
        // The title and body are fixed keys, so their labels are discarded; only the price label
        // is kept, for NoAdsPanel to fill on each display.
        var modal = Ui.Modal(nameof(NoAdsPanel), out var panel,
            Ui.Title(out _, "UI.Product.basic_no_ads"),
            Ui.Picture("Icons/nav_noads", new Vector2(220, 220), out _),
            Ui.Paragraph(out _, "UI.Offer.NoAdsBody"),
            OfferViews.PriceButton(out var buy, out var price));
        Ui.CornerClose(panel, out var close);
        return OfferViews.Layer(nameof(NoAdsPanel), modal).With(new NoAdsPanel { Container = modal, PriceLabel = price, PurchaseButton = buy, CloseButton = close });
    }

    /// <summary>
    /// The catalogue must hold both "contracts" and "contracts_large", the products the shop's
    /// contract tile also sells; the null-forgiving operators check nothing at run time.
    /// </summary>
    public static SceneObject CastleContracts(IAPConfig catalogue)
    {
        // ShopPanelView.Pack gives each column its own amount, price and button, so the small and
        // big handles must stay matched with item 0 and item 1 below.
        var small = ShopPanelView.Pack("Shop/contract_pack", out var smallPack);
        var big = ShopPanelView.Pack("Shop/contract_pack", out var bigPack);
        var modal = Ui.Modal(nameof(CastleContractsOfferPanel), out var panel,
            Ui.Title(out _, "UI.Offer.CastleTitle"),
            Ui.Paragraph(out _, "UI.Offer.CastleBody"),
            Ui.Row(small, big));
        Ui.CornerClose(panel, out var close);
        return OfferViews.Layer(nameof(CastleContractsOfferPanel), modal).With(new CastleContractsOfferPanel
        {
            Container = modal,
            CloseButton = close,
            SmallPackPurchaseButton = smallPack.Buy,
            BigPurchaseButton = bigPack.Buy,
            SmallPurchasePrice = smallPack.Price,
            BigPurchasePrice = bigPack.Price,
            SmallPurchaseAmount = smallPack.Amount,
            BigPurchaseAmount = bigPack.Amount,
            ResourceEncounterIapItem0 = catalogue.Find<ResourceEncounterIapItem>("contracts")!,
            ResourceEncounterIapItem1 = catalogue.Find<ResourceEncounterIapItem>("contracts_large")!,
        });
    }

    /// <summary>
    /// Offers the first material product in the catalogue, as the shop's material tile does. First
    /// throws when there is none, so the catalogue needs at least one.
    /// </summary>
    public static SceneObject ForgeMaterials(IAPConfig catalogue)
    {
        // Starts empty; the controller gets it as the parent for chips made by
        // ShopPanelView.MaterialChip, one call per rarity and percentage.
        var chips = Ui.Row(12);
        var amount = Ui.Row(8, Ui.Picture("Icons/Items/material_common", new Vector2(90, 90), out _), Ui.Text("", ThemeSizes.TitleSize, out var amountLabel, box: new Vector2(260, 90)));
        var modal = Ui.Modal(nameof(ForgeMaterialsOfferPanel), out var panel,
            Ui.Title(out _, "UI.Shop.Materials"),
            Ui.Paragraph(out _, "UI.Offer.MaterialsBody"),
            amount,
            chips,
            OfferViews.PriceButton(out var buy, out var cost));
        Ui.CornerClose(panel, out var close);
        return OfferViews.Layer(nameof(ForgeMaterialsOfferPanel), modal).With(new ForgeMaterialsOfferPanel
        {
            Container = modal,
            AmountLabel = amountLabel,
            CostLabel = cost,
            MaterialsParent = chips,
            MaterialPrefab = ShopPanelView.MaterialChip,
            IAPItem = catalogue.OfKind<MaterialIAPItem>().First(),
            PurchaseButton = buy,
            CloseButton = close,
        });
    }

    private static SceneObject PackColumn(string icon, out Label amount)
    {
        // The amount has a fixed 340-wide box, the same width as the price under the card, so an
        // empty or short amount does not narrow the column.
        var column = Ui.Column(8, Ui.Picture(icon, new Vector2(200, 200), out _), Ui.Text("", ThemeSizes.TitleSize + 8, out amount, box: new Vector2(340, 90)));
        amount.Color = Palette.Price;
        return column;
    }

    /// <summary>The card with its title, text and two packs, the two prices under it, each the side it buys, and Close at the bottom.</summary>
    private static (SceneObject Container, SwipeOfferParts Parts) TwoPacks(string titleKey, string bodyKey, string icon, SceneObject? extra)
    {
        var container = Ui.Dimmed("Container");
        // With an extra button the title's box shrinks from 780 to 640, leaving 140 of the line
        // for the button and the gap.
        SceneObject[] heading = extra is null
            ? [Ui.Text(titleKey, ThemeSizes.TitleSize, out _, box: new Vector2(780, 90))]
            : [Ui.Row(Ui.Text(titleKey, ThemeSizes.TitleSize, out _, box: new Vector2(640, 90)), extra)];
        // SwipeCard insets its content by 60 in all, so 840 of the 900 is usable and the 780-wide
        // texts fit. The gap between the packs is the one Sides puts between its plates, which
        // keeps each pack roughly above its price.
        var card = OfferViews.SwipeCard(SwipeCardSize, out var swipe,
            [.. heading,
            Ui.Paragraph(out _, bodyKey, 780),
            Ui.Row(ThemeSizes.Gap * 4, PackColumn(icon, out var leftAmount), PackColumn(icon, out var rightAmount)),
            Ui.Text("UI.Offer.SwipeBoth", ThemeSizes.SmallSize, out _, box: new Vector2(780, 50))]);
        // Needs the swipe component from the card, so the card is built first. Each price label is
        // the content of a plate, and clicking the plate swipes the card to that side.
        var sides = OfferViews.Sides(SwipeCardSize, swipe,
            Ui.Text("", ThemeSizes.TitleSize - 8, out var leftPrice, box: new Vector2(340, 80)), Tone.Price,
            Ui.Text("", ThemeSizes.TitleSize - 8, out var rightPrice, box: new Vector2(340, 80)), Tone.Price,
            out var left, out var right);
        // Close belongs to the container, not the card, so it stays still while the card follows
        // the finger.
        var closeButton = Ui.Button("UI.Shop.Close", Tone.Danger, out var close, width: 360);
        closeButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(360, ThemeSizes.ButtonHeight), new Vector2(0, 50));
        container.Add(card, sides, closeButton);
        // The record is filled by position and four of its arguments are labels: swapping left and
        // right would still compile but show one pack's figures over the other's side.
        return (container, new SwipeOfferParts(swipe, left, right, leftAmount, rightAmount, leftPrice, rightPrice, close));
    }
}
