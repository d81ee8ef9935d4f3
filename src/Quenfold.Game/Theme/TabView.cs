using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>A tab of the bar: the chosen one stands raised in the selected colour, the others lie flat and dim.</summary>
public sealed class TabView : Component
{
    /// <summary>How much taller the chosen tab stands than the bar.</summary>
    public const float Rise = 18;

    public required Toggle Tab { get; init; }
    public required Image Face { get; init; }
    public required RectTransform Body { get; init; }
    public required Label Caption { get; init; }
    public required RectTransform Icon { get; init; }

    protected override void OnCreate()
    {
        Tab.StateChanged += Show;
        Show();
    }

    protected override void OnDestroyed() => Tab.StateChanged -= Show;

    private void Show()
    {
        var on = Tab.IsOn;
        Face.Color = on ? Palette.Selected : Palette.Panel.WithAlpha(0);
        Face.Panel = on ? ThemeStyles.Raised(Palette.SelectedLip) : default;
        Body.Stretch(top: on ? -Rise : 0, bottom: Tab.IsPressed ? -4 : 0);
        Icon.Transform.LocalScale = on ? new System.Numerics.Vector3(1.12f, 1.12f, 1) : System.Numerics.Vector3.One;
        Caption.Color = on ? Palette.White : Palette.Parchment.WithAlpha(0.85f);
    }
}
