/*
 * Maps the meaning of a widget to a pair of palette colours, one for its face and one for the lip
 * beneath.
 */
using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Theme;

/// <summary>What a button or bar means, which sets its colours.</summary>
public enum Tone
{
    Confirm,
    Danger,
    Price,
    Neutral,
    Selected,
    Panel,
}

public static class ToneColors
{
    /// <summary>
    /// Panel is served by the default arm here and in Lip, so a new tone without its own arms would
    /// look like Panel.
    /// </summary>
    public static Color Face(Tone tone) => tone switch
    {
        Tone.Confirm => Palette.Confirm,
        Tone.Danger => Palette.Danger,
        Tone.Price => Palette.Price,
        Tone.Neutral => Palette.Neutral,
        Tone.Selected => Palette.Selected,
        _ => Palette.Panel,
    };

    public static Color Lip(Tone tone) => tone switch
    {
        Tone.Confirm => Palette.ConfirmLip,
        Tone.Danger => Palette.DangerLip,
        Tone.Price => Palette.PriceLip,
        Tone.Neutral => Palette.NeutralLip,
        Tone.Selected => Palette.SelectedLip,
        _ => Palette.PanelLip,
    };
}
