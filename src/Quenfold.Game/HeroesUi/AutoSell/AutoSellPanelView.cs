/*
 * Builds the auto-sell sheet and connects its parts to AutoSellPanel. Build makes the modal with
 * an empty column and hands the Row method to the panel as its row factory. The panel calls that
 * factory whenever it needs more rows than it has, and AutoSellRow.Refresh later fills in each
 * one's texts and colour.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.AutoSell;

/// <summary>The auto-sell sheet: a row per rarity that can drop, with its chance and a sell switch, and Start.</summary>
public static class AutoSellPanelView
{
    /// <summary>
    /// The modal's width less the padding on both sides, so a row fills the column exactly.
    /// </summary>
    private const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;
    private const float RowHeight = 88;

    public static SceneObject Build()
    {
        // Starts empty, so the panel finds no rows to adopt at initialisation and creates them all
        // through RowPrefab.
        var rows = Ui.Column(10);
        var modal = Ui.Modal(nameof(AutoSellPanel), out var panelRect,
            Ui.Title(out _, "UI.Label.AutoSell"),
            Ui.Paragraph(out _, "UI.Label.AutoSellDesc"),
            rows,
            Ui.Button("UI.Label.Start", Tone.Confirm, out var confirm));
        Ui.CornerClose(panelRect, out var closeButton);
        return Layers.Of(nameof(AutoSellPanel), DrawOrder.Panels, modal).With(new AutoSellPanel
        {
            Container = modal,
            RowPrefab = Row,
            RowParent = rows,
            ConfirmButton = confirm,
            CloseButton = closeButton,
        });
    }

    /// <summary>
    /// Must attach an AutoSellRow to the returned object, because BuildRows fetches that component
    /// without a null check.
    /// </summary>
    public static SceneObject Row()
    {
        var row = Ui.ParchmentRow("Row", new Vector2(Inner, RowHeight));
        // The band is 88 - 16 = 72 high, which leaves 8 units above and below it in the row. Its
        // panel colour lasts only until Refresh sets the rarity's own.
        var band = Ui.Surface("Rarity", new Vector2(360, RowHeight - 16), Palette.Panel, new PanelStyle(ThemeSizes.SmallCorner - 4));
        band.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(360, RowHeight - 16), new Vector2(8, 0));
        var name = Ui.Text("", ThemeSizes.SmallSize + 2, out var nameLabel);
        name.GetComponent<RectTransform>()!.Stretch(16, 0, 8, 0);
        nameLabel.Align = HorizontalAlign.Left;
        band.Add(name);
        var chance = Ui.Text("", ThemeSizes.BodySize - 2, out var chanceLabel, onParchment: true, box: new Vector2(200, RowHeight)).Moved(new Vector2(0, 0.5f), new Vector2(390, 0));
        var toggle = Ui.Switch(out var sellToggle).Moved(new Vector2(1, 0.5f), new Vector2(-16, 0));
        row.Add(band, chance, toggle);
        row.AddComponent(new AutoSellRow { RarityText = nameLabel, ChanceText = chanceLabel, SellToggle = sellToggle, RarityBackground = band.GetComponent<Image>()! });
        return row;
    }
}
