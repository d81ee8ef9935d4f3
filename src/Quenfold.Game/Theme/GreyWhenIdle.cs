using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>Greys a widget while it cannot be used.</summary>
public sealed class GreyWhenIdle : Component
{
    public required Selectable Target { get; init; }
    public required TransparencyGroup Group { get; init; }

    protected override void OnCreate()
    {
        Target.StateChanged += Show;
        Show();
    }

    protected override void OnDestroyed() => Target.StateChanged -= Show;

    /// <summary>For a widget that is display-only on purpose: it stops greying for good.</summary>
    public void Release()
    {
        Target.StateChanged -= Show;
        Group.Grey = false;
    }

    private void Show() => Group.Grey = !Target.Interactable;
}
