namespace Quenfold.Game.Theme;

/// <summary>Every size the screens use, in canvas units of the 1080-wide screen.</summary>
public static class ThemeSizes
{
    public const float Outline = 6;
    public const float Corner = 28;
    public const float SmallCorner = 18;
    public const float Lip = 12;
    public const float Gloss = 0.22f;

    /// <summary>How far a pressed button sinks: its lip, so it seems pushed into the screen.</summary>
    public const float PressDepth = Lip - 2;

    public const float TextOutline = 5;
    public const float SmallTextOutline = 4;

    public const float TitleSize = 60;
    public const float HeadingSize = 46;
    public const float ButtonTextSize = 44;
    public const float BodySize = 34;
    public const float SmallSize = 28;

    /// <summary>Nothing on screen is smaller than this.</summary>
    public const float MinTextSize = 26;

    public const float ButtonHeight = 128;
    public const float ButtonWidth = 340;
    public const float IconButtonSize = 128;
    public const float PillHeight = 72;
    public const float BarHeight = 44;
    public const float TabHeight = 176;
    public const float TabIconSize = 88;
    public const float CardSize = 156;
    public const float FieldHeight = 104;
    public const float ToggleWidth = 132;
    public const float ToggleHeight = 72;
    public const float SliderKnob = 64;

    public const float Gap = 24;
    public const float Padding = 36;
    public const float ModalWidth = 900;
}
