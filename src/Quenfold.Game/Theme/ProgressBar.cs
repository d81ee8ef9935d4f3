using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>A bar that fills to a fraction, with its figures written over it.</summary>
public sealed class ProgressBar : Component
{
    private float value;

    public required Image Fill { get; init; }
    public required Label Figures { get; init; }

    /// <summary>0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            Fill.FillAmount = this.value;
            Fill.Owner.SetActive(this.value > 0);
        }
    }

    /// <summary>Sets the fraction and writes "current / total" over the bar in the given words.</summary>
    public void Show(float current, float total, string figures)
    {
        Value = total > 0 ? current / total : 0;
        Figures.Text = figures;
    }
}
