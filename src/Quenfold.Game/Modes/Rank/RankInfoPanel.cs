using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Rank;

/// <summary>How the rank ladder works, shown by itself on the first visit and on request after.</summary>
public sealed class RankInfoPanel : GamePanelController<RankInfoPanel>
{
    public required Button CloseButton { get; init; }

    protected override void InitPanel() => CloseButton.Clicked += Close;
}
