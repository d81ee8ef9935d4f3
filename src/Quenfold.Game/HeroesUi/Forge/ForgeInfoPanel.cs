using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>How the forge works: chances, time and the one reforge.</summary>
public sealed class ForgeInfoPanel : GamePanelController<ForgeInfoPanel>
{
    public required Button CloseButton { get; init; }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void OnPanelDestroyed()
    {
        CloseButton.Clicked -= Close;
        base.OnPanelDestroyed();
    }
}
