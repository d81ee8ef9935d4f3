/*
 * Builds the scene objects for the pet gacha tile, the treats tile and the odds panel, and hands
 * their widgets to the components that run them. Text that depends on game state starts empty and
 * is filled by those components. The two tile methods also return their component, so the caller
 * can refresh it; the odds panel is reached through its controller's Instance, as the gacha tile's
 * info button does.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Pets;

/// <summary>The shop's pet section (the gacha and the treats) and the gacha's odds by level.</summary>
public static class PetViews
{
    public const string GachaPicture = "Gear/pet_8";
    public const string CurrencyPicture = "Icons/Items/pet_currency";

    public static SceneObject GachaTile(out PetGachaShopComponent tile)
    {
        var bar = Ui.Bar(Tone.Confirm, out var progress, 520);
        var header = Ui.Row(Ui.Text("", ThemeSizes.BodySize, out var level, box: new Vector2(160, 60)), bar, Ui.Text("", ThemeSizes.SmallSize, out var rolls, box: new Vector2(140, 60)));
        var tag = Ui.Surface("Tag", new Vector2(220, 60), Palette.Danger, ThemeStyles.Raised(Palette.DangerLip, 24, 6));
        var tagText = Ui.Text("", ThemeSizes.SmallSize, out var tagLabel);
        tagText.GetComponent<RectTransform>()!.Stretch();
        tag.Add(tagText);
        // The button starts without text. Its label is looked up among its children below and
        // becomes the price label that RefreshResources writes.
        var roll = Ui.Button("", Tone.Price, out var rollButton, CurrencyPicture, width: 420);
        var dot = Ui.Badge();
        dot.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(44, 44), new Vector2(-6, -6));
        roll.Add(dot);
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton);
        var node = ShopPanelView.Tile("PetGachaTile", "UI.Shop.PetGacha", 560,
            header,
            Ui.Row(Ui.Picture(GachaPicture, new Vector2(200, 200), out _), tag),
            Ui.Row(info, roll));
        // The initializer sets every widget before AddComponent receives the component, so
        // OnCreate can wire the buttons at once.
        tile = node.AddComponent(new PetGachaShopComponent
        {
            LevelLabel = level,
            ProgressFill = progress,
            RollsLabel = rolls,
            PriceLabel = roll.GetComponentInChildren<Label>(includeInactive: true)!,
            Notification = dot,
            TagContainer = tag,
            TagText = tagLabel,
            RollButton = rollButton,
            InfoButton = infoButton,
        });
        return node;
    }

    public static SceneObject FoodTile(IAPConfig catalogue, out PetFoodShopComponent tile)
    {
        var node = ShopPanelView.Tile("PetFoodTile", "UI.Product.pet_food", 420, ShopPanelView.Pack(CurrencyPicture, out var pack));
        // Takes the first resource item in the catalogue, and First throws if there is none. The
        // gacha tile refreshes itself on start, but this one shows its price only after the caller
        // runs Refresh.
        tile = node.AddComponent(new PetFoodShopComponent { IAPItem = catalogue.OfKind<ResourceIAPItem>().First(), Pack = pack });
        return node;
    }

    public static SceneObject DropInfo()
    {
        // Both arrays share one order: lines are laid out in the column, while rows go to the
        // controller, which binds row i to the i-th rarity from its starting one. RarityRows
        // therefore caps how many rarities can be shown.
        var rows = new PetRarityComponent[RarityRows];
        var lines = new SceneObject[RarityRows];
        for (var i = 0; i < RarityRows; i++)
        {
            var back = Ui.Surface("Rarity" + i, new Vector2(760, 76), Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 6));
            var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, box: new Vector2(440, 64));
            // Anchor and pivot both sit at the left middle, so the 24 is the gap to the label's
            // left edge; the chance mirrors this on the right. In a row 760 wide, the name covers
            // 24 to 464 and the chance 496 to 736, leaving 32 between them.
            name.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(440, 64), new Vector2(24, 0)).Pivot = new Vector2(0, 0.5f);
            nameLabel.Align = Engine.Text.HorizontalAlign.Left;
            var chance = Ui.Text("", ThemeSizes.BodySize, out var chanceLabel, box: new Vector2(240, 64));
            chance.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(240, 64), new Vector2(-24, 0)).Pivot = new Vector2(1, 0.5f);
            chanceLabel.Align = Engine.Text.HorizontalAlign.Right;
            back.Add(name, chance);
            lines[i] = back;
            // The surface's own image is the background, so Setup colours the whole row in place
            // of the Well colour given here.
            rows[i] = back.AddComponent(new PetRarityComponent { RarityLabel = nameLabel, ChanceLabel = chanceLabel, Background = back.GetComponent<Image>()! });
        }
        var bar = Ui.Bar(Tone.Confirm, out var progress, 560);
        // Bar and text share one row, which becomes ProgressBarContainer, so both disappear
        // together on levels other than the player's.
        var progressRow = Ui.Row(bar, Ui.Text("", ThemeSizes.SmallSize, out var progressLabel, box: new Vector2(180, 60)));
        var left = Ui.IconButton("Icons/sign_arrow_left", Tone.Neutral, out var leftButton);
        var right = Ui.IconButton("Icons/sign_arrow_right", Tone.Neutral, out var rightButton);
        var modal = Ui.Modal(nameof(PetDropInfoPanelController), out var panel,
            Ui.Title(out _, "UI.Shop.PetGacha"),
            Ui.Row(left, Ui.Text("", ThemeSizes.TitleSize - 8, out var levelLabel, box: new Vector2(420, 80)), right),
            progressRow,
            Ui.Column(10, lines),
            Ui.Button("UI.Pet.DropRates", Tone.Neutral, out var dropInfo, width: 520));
        Ui.CornerClose(panel, out var close);
        return OfferViews.Layer(nameof(PetDropInfoPanelController), modal).With(new PetDropInfoPanelController
        {
            Container = modal,
            LevelLabel = levelLabel,
            ProgressLabel = progressLabel,
            ProgressFill = progress,
            LeftButton = leftButton,
            RightButton = rightButton,
            CloseButton = close,
            RarityComponents = rows,
            ProgressBarContainer = progressRow,
            DropInfo = dropInfo,
        });
    }

    /// <summary>Enough rows for the widest spread of rarities a gacha level may hold.</summary>
    public const int RarityRows = 9;
}
