using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>The one page that explains the castle, shown the first time a player opens his own.</summary>
public sealed class ClanCastleInfo : GamePanelController<ClanCastleInfo>
{
    public required Button CloseButton { get; init; }
    public required Button OkButton { get; init; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        OkButton.Clicked += Close;
    }
}
