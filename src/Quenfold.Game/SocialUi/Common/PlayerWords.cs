using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>
/// Words that players wrote (messages, names, clan names and descriptions) are drawn as they were typed, never
/// read as tags, so nobody can colour, resize or link another player's screen.
/// </summary>
public static class PlayerWords
{
    /// <summary>Shows a player's words alone in a label.</summary>
    public static void Show(Label label, string? text)
    {
        label.Literal = true;
        label.Text = text ?? "";
    }

    /// <summary>A player's words made safe to sit among our own tags, as in a formatted text.</summary>
    public static string Escaped(string? text) => RichText.Escape(text);
}
