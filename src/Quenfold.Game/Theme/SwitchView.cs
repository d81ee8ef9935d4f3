/*
 * Redraws a switch from its toggle's state, once on creation and again at every state change until
 * it is destroyed.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>A switch: the knob slides to the right and the track lights green when on.</summary>
public sealed class SwitchView : Component
{
    public required Toggle Toggle { get; init; }
    public required Image Track { get; init; }
    public required RectTransform Knob { get; init; }
    public required TransparencyGroup Group { get; init; }

    protected override void OnCreate()
    {
        Toggle.StateChanged += Show;
        Show();
    }

    protected override void OnDestroyed() => Toggle.StateChanged -= Show;

    private void Show()
    {
        var on = Toggle.IsOn;
        Track.Color = on ? Palette.Confirm : Palette.Well;
        var anchor = new Vector2(on ? 1 : 0, 0.5f);
        // Anchors and pivot move together to one edge of the parent, so the offset is a gap of 8
        // from that edge whatever the track's width.
        Knob.AnchorMin = Knob.AnchorMax = Knob.Pivot = anchor;
        Knob.AnchoredPosition = new Vector2(on ? -8 : 8, 2);
        Group.Grey = !Toggle.Interactable;
    }
}
