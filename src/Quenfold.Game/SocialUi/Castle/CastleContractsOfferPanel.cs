using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>The contract packs, offered over the castle to a member who runs short.</summary>
public sealed class CastleContractsOfferPanel : GamePanelController<CastleContractsOfferPanel>
{
    public required ContractShopComponent Contracts { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>Opens the offer; a game without a catalogue has none to make.</summary>
    public static void Open() => Instance?.Display();

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal() => Contracts.Refresh();
}
