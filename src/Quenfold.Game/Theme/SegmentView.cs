using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>A tab of a segmented strip: the chosen one is a raised purple slab, the others are words on the strip.</summary>
public sealed class SegmentView : Component
{
    public required Toggle Tab { get; init; }
    public required Image Face { get; init; }
    public required Label Caption { get; init; }

    protected override void OnCreate()
    {
        Tab.StateChanged += Show;
        Show();
    }

    protected override void OnDestroyed() => Tab.StateChanged -= Show;

    private void Show()
    {
        Face.Enabled = Tab.IsOn;
        Caption.Color = Tab.IsOn ? Palette.White : Palette.Parchment.WithAlpha(0.7f);
        Caption.OutlineWidth = Tab.IsOn ? ThemeSizes.SmallTextOutline : 0;
    }
}
