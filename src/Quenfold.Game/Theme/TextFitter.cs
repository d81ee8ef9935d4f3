using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>Sizes its object to the text it holds, measuring again only when the text changes.</summary>
public abstract class TextFitter : Component
{
    private string measured = "";

    public required Label Text { get; init; }

    protected override void OnLateFrame()
    {
        if (ReferenceEquals(measured, Text.Text))
            return;
        measured = Text.Text;
        Fit(Owner.GetComponent<RectTransform>()!);
    }

    protected abstract void Fit(RectTransform rect);
}
