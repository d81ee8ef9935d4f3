using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// Announces an arena reached in the last raid, for four seconds. The campaign stands still until it has been seen.
/// Opening cancels only its own delayed close, not the panel base's fade-in.
/// </summary>
public sealed class NewArenaOverlay : GamePanelController<NewArenaOverlay>
{
    public required Image Icon { get; init; }
    public required Label ArenaName { get; init; }
    public float OverlayTime { get; init; } = 4;

    protected override void OnStart()
    {
        if (ArenaController.Instance.IsNewArenaUnseen)
            Display();
    }

    protected override void DisplayInternal()
    {
        var arena = ArenaController.Instance.CurrentArena;
        Icon.Picture = IconNames.Picture(arena.Icon);
        ArenaName.Text = arena.Name;
        App.Tweens.Cancel(Owner);
        App.Tweens.DelayedCall(Owner, OverlayTime, Close);
    }

    protected override void CloseInternal() => ArenaController.Instance.IsNewArenaUnseen = false;
}
