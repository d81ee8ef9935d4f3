/*
 * Builds the scene tree of the VIP offer and hands its parts to a VIPPanel. Gear icons, portraits,
 * rarity, shard count and price start empty, and the panel's own code fills them. Images are
 * collected from the built objects in the order they stand in their rows, so piece i of the set
 * lands in the i-th icon from the start of the row.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Vip;

public static class VIPPanelView
{
    /// <summary>
    /// The number of icon slots. A set of three leaves two hidden, and a sixth piece would have no
    /// icon.
    /// </summary>
    public const int MaxGear = 5;
    private const int Portraits = 3;

    public static SceneObject Build()
    {
        var icons = Enumerable.Range(0, MaxGear).Select(i => Ui.Picture("", new Vector2(120, 120), out _)).ToArray();
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton);
        var portraits = Enumerable.Range(0, Portraits).Select(i => Ui.Picture("", new Vector2(110, 110), out _)).ToArray();
        var band = Ui.Surface("SetBand", new Vector2(760, 60), Palette.Well, ThemeStyles.Flat(ThemeSizes.SmallCorner));
        var rarity = Ui.Text("", ThemeSizes.BodySize, out var rarityLabel);
        rarity.GetComponent<RectTransform>()!.Stretch();
        band.Add(rarity);
        var modal = Ui.Modal(nameof(VIPPanel), out _,
            Ui.Title(out _, "UI.Product.vip_pack"),
            Ui.Paragraph(out _, "UI.Vip.Body"),
            band,
            Ui.Row(8, icons.Append(info).ToArray()),
            Ui.Row(8, [.. portraits, Ui.Picture("Shop/hero_shard_1", new Vector2(90, 90), out _), Ui.Text("", ThemeSizes.TitleSize, out var shards, box: new Vector2(220, 90))]),
            Ui.Row(Ui.Button("UI.Shop.Close", Tone.Danger, out var close), Ui.Button("", Tone.Price, out var buy)));
        // The price label is looked up inside the buy button, so that button must keep a Label
        // among its children.
        var panel = new VIPPanel
        {
            Container = modal,
            HeroShardLabel = shards,
            PriceLabel = buy.Owner.GetComponentInChildren<Label>(includeInactive: true)!,
            SetRarityLabel = rarityLabel,
            SetTintImages = [band.GetComponent<Image>()!],
            GearIcons = [.. icons.Select(i => i.GetComponent<Image>()!)],
            PurchaseButton = buy,
            CloseButton = close,
            InfoButton = infoButton,
            HeroGraphic = [.. portraits.Select(p => p.GetComponent<Image>()!)],
        };
        return Layers.Of(nameof(VIPPanel), ShopLayers.Offers, modal).With(panel);
    }
}
