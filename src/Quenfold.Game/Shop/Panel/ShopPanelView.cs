/*
 * Builds the whole shop screen once from the catalogue and hands its pieces to a ShopPanel. Build
 * makes the header, the scroll list and Close, then creates each tile as a node plus a component
 * holding that tile's buttons, labels and products. The nodes go into the scroll content, while
 * the components go to ShopPanel, which initialises the daily track and refreshes the tiles on
 * each opening. Tile, Pack and MaterialChip are the shared building blocks, and the offer popups
 * use the last two as well. Amounts and prices are built blank and filled later by the components.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Daily;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Tiles;
using Quenfold.Game.Shop.Vip;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Panel;

/// <summary>The shop's column of tiles under its title and the test-store notice, with Close at the bottom.</summary>
public static class ShopPanelView
{
    /// <summary>
    /// The header and the scroll list are 40 wider than this, and the gear set tiles receive it as
    /// their width.
    /// </summary>
    public const float TileWidth = 960;
    /// <summary>
    /// Two packs take 880 of the 912 that a tile's padding leaves (960 - 2 * 24), so the gap
    /// between them can be at most 32.
    /// </summary>
    public const float PackWidth = 440;
    private const float PackButtonWidth = 320;
    private const float ScrollHeight = 1240;

    /// <summary>
    /// The catalogue must have a daily track, both hero shard and both contract products, and at
    /// least one material product. Gear sets may be absent, in which case no set tiles are added.
    /// </summary>
    public static SceneObject Build(IAPConfig catalogue)
    {
        var container = Ui.Dimmed("Container");
        var title = Ui.Text("UI.Nav.Shop", ThemeSizes.TitleSize, out _);
        // The title and notice are children of the header plate, so their offsets count from its
        // top edge and moving the plate carries both along.
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(TileWidth, 90), new Vector2(0, -10));
        var notice = Ui.Text(StorePurchaseSheetView.NoticeKey, ThemeSizes.SmallSize, out _, box: new Vector2(TileWidth, 50));
        notice.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(TileWidth, 50), new Vector2(0, -92));
        // The wallet bar stays in sight over the shop, so the title and the notice sit on their own plate under it.
        var header = Ui.Panel("Header", new Vector2(TileWidth + 40, 150)).Add(title, notice);
        header.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(TileWidth + 40, 150), new Vector2(0, -255));
        // The tiles are added to content, not to scroll. Its RectTransform becomes ShopPanel's
        // LayoutContainer, whose starting position is remembered and restored at each opening to
        // bring the list back to the top.
        var scroll = Ui.ScrollList(new Vector2(TileWidth + 40, ScrollHeight), out _, out var content, 24);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(TileWidth + 40, ScrollHeight), new Vector2(0, 265));
        var close = Ui.Button("UI.Shop.Close", Tone.Danger, out var closeButton, width: 420);
        close.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(420, ThemeSizes.ButtonHeight), new Vector2(0, 90));

        // ToList is needed because Select is lazy: the slots are read twice, for the row and for
        // the component, and without it each read would build new slots, leaving the component
        // driving ones that are not on screen.
        var slots = catalogue.DailyTrack.Select(DailySlot).ToList();
        var collect = Ui.Button("UI.Chest.Collect", Tone.Confirm, out var collectButton, width: 420);
        var claimed = Ui.Text("UI.Shop.ComeBack", ThemeSizes.BodySize, out _, box: new Vector2(TileWidth - 60, 90));
        // The button and the come-back text are both put in the tile, and the component receives
        // both as containers. With a gap of 8, seven slots take 7 * 120 + 6 * 8 = 888 of the 912
        // available; an eighth would need 1016.
        var daily = Tile("DailyTile", "UI.Shop.Daily", 420, Ui.Row(8, [.. slots.Select(s => s.Owner)]), collect, claimed);
        var dailyTrack = daily.AddComponent(new DailyShopComponent
        {
            CollectButton = collectButton,
            CollectContainer = collect,
            ClaimedContainer = claimed,
            DailyRewardSlotComponents = slots,
        });

        var contracts = ContractTile(catalogue, out var contractTile);

        // ToArray fixes the three portraits, so those in the row are the same nodes whose images
        // go to HeroGraphic. Append below returns a new sequence and leaves this array at three.
        var portraits = Enumerable.Range(0, 3).Select(i => Ui.Picture("", new Vector2(150, 150), out _)).ToArray();
        var odds = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var oddsButton);
        var shards = Tile("HeroShardTile", "UI.Shop.HeroShards", 600,
            Ui.Row(portraits.Append(odds).ToArray()),
            Ui.Row(Pack("Shop/hero_shard_1", out var cheapShards), Pack("Shop/hero_shard_1", out var dearShards)));
        // The cheap handles pair with "hero_shard" and the dear ones with "hero_shard_large"; both
        // packs share a picture, so a mix-up would show only in the figures and in what is bought.
        // ShopPanel.InitPanel supplies what opens the drop rates.
        var shardTile = shards.AddComponent(new HeroShardShopComponent
        {
            DropInfo = oddsButton,
            CheapItem = catalogue.Find<HeroShardIAPItem>("hero_shard")!,
            ExpensiveItem = catalogue.Find<HeroShardIAPItem>("hero_shard_large")!,
            CheaperAmountLabel = cheapShards.Amount,
            CheaperPriceLabel = cheapShards.Price,
            CheaperPurchaseButton = cheapShards.Buy,
            ExpensiveAmountLabel = dearShards.Amount,
            ExpensivePriceLabel = dearShards.Price,
            ExpensivePurchaseButton = dearShards.Buy,
            HeroGraphic = [.. portraits.Select(p => p.GetComponent<Image>()!)],
        });

        // Empty until the component fills it through MaterialPrefab. The tile's button sells
        // nothing itself: ShopPanel.InitPanel links it to the forge materials offer.
        var chips = Ui.Row(12);
        var materials = Tile("MaterialTile", "UI.Shop.Materials", 380, chips, Ui.Button("UI.Shop.Offer", Tone.Price, out var offerButton, width: 420));
        var materialTile = materials.AddComponent(new MaterialShopComponent
        {
            IAPItem = catalogue.OfKind<MaterialIAPItem>().First(),
            MaterialsParent = chips,
            MaterialPrefab = MaterialChip,
            OfferButton = offerButton,
        });

        var noAdsPrice = Ui.Button("", Tone.Price, out var noAdsButton, width: 420);
        var noAds = Tile("NoAdsTile", "UI.Product.basic_no_ads", 380, Ui.Picture("Icons/nav_noads", new Vector2(140, 140), out _), noAdsPrice);
        // The button is built without a caption, and its own label becomes the price label. The
        // search includes inactive children so that it does not depend on the label being active
        // yet.
        var noAdsTile = noAds.AddComponent(new NoAdsShopComponent { PriceLabel = noAdsPrice.GetComponentInChildren<Label>(includeInactive: true)!, PurchaseButton = noAdsButton });

        var vip = Tile("VipTile", "UI.Product.vip_pack", 300, Ui.Button("UI.Shop.Offer", Tone.Price, out var vipButton, width: 420));
        var vipTile = vip.AddComponent(new VIPSetShopComponent { InfoButton = vipButton });

        // Rising rarity offsets: each dearer set gives way to the one before it while they show the same rarity.
        var sets = catalogue.OfKind<GearSetIAPItem>().Where(i => string.IsNullOrEmpty(i.EncounterPrefabId))
            .Select(i => (node: GearSets.GearSetViews.Tile(i.Id, TileWidth, out var tile), tile)).ToList();
        // Starts at 1 because the first set has none before it. With sets A, B and C, B is linked
        // to A and C to B; with one set or none the loop does nothing. The list above is already
        // materialised, so the links land on the same tiles that are shown. Sets tied to an
        // encounter prefab are filtered out and get no tile here.
        for (var i = 1; i < sets.Count; i++)
            sets[i].tile.DisableIfSameRarity = sets[i - 1].tile;

        // The pet section is built whatever the remote switch says, as ShopPanel reads it at each
        // opening. The title is a separate node, so the panel needs its own reference to hide it
        // along with the two tiles.
        var petTitle = Ui.Text("UI.Shop.Pets", ThemeSizes.TitleSize, out _, box: new Vector2(TileWidth, 90));
        var petGacha = Pets.PetViews.GachaTile(out var petGachaTile);
        var petFood = Pets.PetViews.FoodTile(catalogue, out var petFoodTile);

        // The order of these calls is the order down the column: daily, VIP, gear sets, then the
        // packs, pets and ad-free tile.
        content.Add(daily, vip);
        content.Add([.. sets.Select(s => s.node)]);
        content.Add(contracts, shards, materials, petTitle, petGacha, petFood, noAds);
        container.Add(header, scroll, close);
        // Every tile component created above must be passed on here, since ShopPanel refreshes
        // only those it holds.
        var panel = new ShopPanel
        {
            Container = container,
            LayoutContainer = content.GetComponent<RectTransform>()!,
            CloseButton = closeButton,
            Daily = dailyTrack,
            Contracts = contractTile,
            HeroShards = shardTile,
            Materials = materialTile,
            NoAds = noAdsTile,
            Vip = vipTile,
            GearSets = [.. sets.Select(s => s.tile)],
            PetShopComponent = petGachaTile,
            PetFoodComponent = petFoodTile,
            PetSectionTitle = petTitle,
        };
        return Layers.Of(nameof(ShopPanel), ShopLayers.Shop, container).With(panel);
    }

    /// <summary>The tile of contract packs.</summary>
    private static SceneObject ContractTile(IAPConfig catalogue, out ContractShopComponent tile)
    {
        // The first pack's handles go with "contracts" and the second's with "contracts_large",
        // keeping the cheaper one on the left.
        var contracts = Tile("ContractTile", "UI.Shop.Contracts", 420,
            Ui.Row(Pack("Shop/contract_pack", out var cheapContracts), Pack("Shop/contract_pack", out var dearContracts)));
        tile = contracts.AddComponent(new ContractShopComponent
        {
            CheapItem = catalogue.Find<ResourceEncounterIapItem>("contracts")!,
            ExpensiveItem = catalogue.Find<ResourceEncounterIapItem>("contracts_large")!,
            CheaperAmountLabel = cheapContracts.Amount,
            CheaperPriceLabel = cheapContracts.Price,
            CheaperPurchaseButton = cheapContracts.Buy,
            ExpensiveAmountLabel = dearContracts.Amount,
            ExpensivePriceLabel = dearContracts.Price,
            ExpensivePurchaseButton = dearContracts.Buy,
        });
        return contracts;
    }

    /// <summary>
    /// Puts the title ahead of the given content in one padded column. The height is the caller's
    /// to choose, so adding content to a tile means raising its number too.
    /// </summary>
    public static SceneObject Tile(string name, string titleKey, float height, params SceneObject[] content)
    {
        var tile = Ui.Panel(name, new Vector2(TileWidth, height), [Ui.Text(titleKey, ThemeSizes.TitleSize - 8, out _), .. content]);
        // Padding of 24 on each side leaves 960 - 48 = 912 for content, the width that pack and
        // slot rows must fit.
        tile.AddComponent(new Engine.Ui.Layout.LinearLayout { Axis = Engine.Ui.Layout.LayoutAxis.Column, Spacing = 16, Padding = Engine.Ui.Layout.Padding.All(24) });
        return tile;
    }

    /// <summary>
    /// Returns the column to place and, through pack, the amount, price and button for the caller's
    /// component to fill and wire. Nothing here knows which product the pack sells.
    /// </summary>
    public static SceneObject Pack(string icon, out PackButton pack)
    {
        var price = Ui.Button("", Tone.Price, out var buy, width: PackButtonWidth);
        // The amount is as wide as the button under it: a text in no box would shrink to the least size.
        var column = Ui.Column(8,
            Ui.Picture(icon, new Vector2(120, 120), out _),
            Ui.Text("", ThemeSizes.BodySize, out var amount, box: new Vector2(PackButtonWidth, ThemeSizes.BodySize * 1.5f)),
            price);
        // The column is 120 wider than its 320 button, which keeps the buttons of neighbouring
        // packs apart.
        column.GetComponent<RectTransform>()!.SizeDelta = new Vector2(PackWidth, 0);
        pack = new PackButton(amount, price.GetComponentInChildren<Label>(includeInactive: true)!, buy);
        return column;
    }

    /// <summary>
    /// Makes one day's slot, with every state's picture present from the start; the component gets
    /// the overlays and decides what shows.
    /// </summary>
    private static DailyRewardSlotComponent DailySlot(IAPConfig.DailySlotDefinition definition)
    {
        var size = new Vector2(120, 150);
        // The reward's colour goes once it is collected; the plain tile under it keeps the day in its place on the row.
        var tile = Ui.Surface("Tile", size, Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        var background = Ui.Surface("RewardBackground", size, Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        // The reward stands below the day's name, clear of it.
        var icon = Ui.Picture("", new Vector2(80, 80), out var rewardIcon);
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(80, 80), new Vector2(0, -22));
        var collected = Ui.Picture("Icons/sign_check", new Vector2(70, 70), out _);
        // Same anchor and offset as the reward icon, so the tick lands on the reward; move both
        // together.
        collected.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(70, 70), new Vector2(0, -22));
        var locked = Ui.Picture("Icons/sign_lock", new Vector2(44, 44), out _);
        locked.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(44, 44), new Vector2(-26, 26));
        var day = Ui.Text("", ThemeSizes.SmallSize, out var dayText, box: new Vector2(120, 36));
        day.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(120, 36), new Vector2(0, -22));
        // Order matters: later children lie over earlier ones, so the coloured background covers
        // the plain tile, and the tick and lock stand over the icon.
        var slot = Ui.Node("DailySlot", size).Add(tile, background, icon, collected, locked, day);
        // A day defined without a reward gets an empty RewardMap with amount 0, so the component
        // never receives null there.
        return slot.AddComponent(new DailyRewardSlotComponent
        {
            RewardType = definition.Type,
            DayText = dayText,
            RewardIcon = rewardIcon,
            RewardBackground = background.GetComponent<Image>()!,
            CollectedOverlay = collected,
            LockedOverlay = locked,
            RewardMap = definition.Reward ?? new RewardMap("", 0),
            RarityOffset = definition.RarityOffset,
        });
    }

    /// <summary>A pack's forge chip: the rarity's material and its share of the pack.</summary>
    public static SceneObject MaterialChip(RarityData rarity, int percent)
    {
        // The percentage is whole, so dividing by 100f matters: 25 becomes 0.25, where integer
        // division would give 0.
        var chip = HeroesUi.Forge.ForgeViews.Chip(hideWhenEmpty: false);
        return chip.With(new MaterialShare(chip.GetComponent<HeroesUi.Forge.MaterialComponent>()!, rarity, percent / 100f));
    }

    /// <summary>Sets the chip up once it is built.</summary>
    private sealed class MaterialShare(HeroesUi.Forge.MaterialComponent chip, RarityData rarity, float share) : Component
    {
        /// <summary>
        /// Runs when this component is created rather than inside MaterialChip, so callers get the
        /// chip node back first and need no setup call of their own.
        /// </summary>
        protected override void OnCreate() => chip.SetupWithPercentages(rarity, share);
    }
}
