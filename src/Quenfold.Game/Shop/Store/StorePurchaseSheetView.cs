/*
 * Builds the store's payment sheet: a modal whose labels and buttons are handed to a
 * StorePurchaseSheet, which fills in the product's name and price on each request and answers it.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Store;

public static class StorePurchaseSheetView
{
    public const string NoticeKey = "UI.Store.Notice";

    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(StorePurchaseSheet), out _,
            Ui.Title(out var name),
            Ui.Text("", ThemeSizes.TitleSize, out var price),
            Ui.Paragraph(out _, NoticeKey),
            Ui.Row(Ui.Button("UI.Store.Cancel", Tone.Neutral, out var cancel), Ui.Button("UI.Store.Buy", Tone.Confirm, out var buy)),
            Ui.Row(Ui.Button("UI.Store.Decline", Tone.Danger, out var decline, width: 560)));
        var sheet = new StorePurchaseSheet
        {
            Container = modal,
            ProductName = name,
            Price = price,
            BuyButton = buy,
            CancelButton = cancel,
            DeclineButton = decline,
        };
        // The component goes on the layer's object and not on the modal, so hiding the modal does
        // not switch off its own controller.
        return Layers.Of(nameof(StorePurchaseSheet), ShopLayers.StoreSheet, modal).With(sheet);
    }
}
