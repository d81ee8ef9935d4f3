namespace Quenfold.Engine.Text;

/// <summary>The faces the game ships: SemiBold for paragraphs and chat, ExtraBold for titles and buttons.</summary>
public enum FontWeight
{
    Regular = 400,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}
