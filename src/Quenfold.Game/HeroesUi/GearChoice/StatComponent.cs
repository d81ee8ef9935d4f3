/*
 * Fills one stat row and marks how its value stands against another. Init stores the value, writes
 * the texts and puts the row in its neutral state; Compare then picks one of three markers and
 * tints the value. Init has to run first, since Compare reads the value and the neutral colour it
 * stores, and running it again clears an earlier comparison.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>One stat of a gear card: its name, "+value", and whether it is more, less or the same as the other gear's.</summary>
public sealed class StatComponent : Component
{
    private Color neutralColor;
    private bool hasNeutralColor;

    public required Label ValueText { get; init; }
    public required Label NameText { get; init; }
    public required Image Icon { get; init; }
    public required SceneObject DownArrow { get; init; }
    public required SceneObject UpArrow { get; init; }
    public required SceneObject Neutral { get; init; }
    public required SceneObject Affinity { get; init; }

    public Color UpColor { get; init; } = Palette.Better;
    public Color DownColor { get; init; } = Palette.Worse;

    public string StatId { get; private set; } = "";
    public long Value { get; private set; }

    public void Init(string statId, long value, bool affinity)
    {
        StatId = statId;
        Value = value;
        NameText.Text = DataLoader.Instance.GetStat(statId)?.Name ?? statId;
        Icon.Picture = "Icons/" + statId;
        ValueText.Text = "+" + ConversionUtils.ToAA(value, 2);
        // Captured once, before any comparison tints the label; reading it again on a reused row
        // could take the better or worse colour for the neutral one.
        if (!hasNeutralColor)
        {
            neutralColor = ValueText.Color;
            hasNeutralColor = true;
        }
        ValueText.Color = neutralColor;
        DownArrow.SetActive(false);
        UpArrow.SetActive(false);
        Neutral.SetActive(true);
        Affinity.SetActive(affinity);
    }

    public void Compare(long other)
    {
        // With Value 120, an other of 100 gives a positive sign, so the up arrow and UpColor; 120
        // against 120 shows the neutral mark.
        var sign = Value.CompareTo(other);
        DownArrow.SetActive(sign < 0);
        UpArrow.SetActive(sign > 0);
        Neutral.SetActive(sign == 0);
        ValueText.Color = sign > 0 ? UpColor : sign < 0 ? DownColor : neutralColor;
    }
}
