namespace Quenfold.Game.Shell.Layout;

/// <summary>The UI layers, upward. Dialogs, confirmations and visible curtains catch touches.</summary>
public static class DrawOrder
{
    public const int WorldWidgets = 10;
    public const int Hud = 20;
    public const int Bar = 30;
    public const int Panels = 40;
    public const int StoryDialog = 50;
    public const int Confirmations = 60;
    public const int FloatingTexts = 70;
    public const int Curtains = 80;
}
