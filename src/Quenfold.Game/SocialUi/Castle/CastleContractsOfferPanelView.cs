/*
 * Builds the contract offer around the shop's own contract tile. ContractTile makes the tile from
 * the catalogue and gives back the component that CastleContractsOfferPanel refreshes at each
 * showing.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>The shop's contract tile on its own, with a word on what contracts build.</summary>
public static class CastleContractsOfferPanelView
{
    public static SceneObject Build(IAPConfig catalogue)
    {
        var root = ClanScreenFrame.Screen(nameof(CastleContractsOfferPanel), "UI.Castle.OfferTitle", out var panel, out var close, new Vector2(ClanScreenFrame.PanelSize.X, 820));
        // The text is placed from the panel's top edge and the tile from its bottom edge, so
        // changing the height of 820 changes the gap between them.
        var body = Ui.Paragraph(out _, "UI.Castle.OfferBody", ShopPanelView.TileWidth).Moved(new Vector2(0.5f, 1), new Vector2(0, -90));
        var tile = ShopPanelView.ContractTile(catalogue, out var contracts).Moved(new Vector2(0.5f, 0), new Vector2(0, ThemeSizes.Padding));
        panel.Add(body, tile);
        return SocialLayers.Above(nameof(CastleContractsOfferPanel), root).With(new CastleContractsOfferPanel { Container = root, Contracts = contracts, CloseButton = close });
    }
}
