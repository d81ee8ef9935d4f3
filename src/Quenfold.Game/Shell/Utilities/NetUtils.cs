using System.Text.RegularExpressions;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Player names and ids as they are shown and compared.</summary>
public static partial class NetUtils
{
    /// <summary>The name without a trailing "#" and digits; absent or empty names come back as they are.</summary>
    public static string? CleanName(string? name) => string.IsNullOrEmpty(name) ? name : TrailingTag().Replace(name, "");

    /// <summary>
    /// Colours the look-alike characters 0, l and I, so an id can be read back without doubt. An id comes from outside,
    /// so any other tag in it is drawn as text.
    /// </summary>
    public static string? ColorCodeAmbiguousId(string? id) =>
        string.IsNullOrEmpty(id)
            ? id
            : string.Concat(id.Select(c => c switch
            {
                '0' => "<color=#FF3333>0</color>",
                'l' => "<color=#FF8C00>l</color>",
                'I' => "<color=#00A2FF>I</color>",
                '<' => Engine.Text.RichText.Escape("<"),
                _ => c.ToString(),
            }));

    /// <summary>The text with every tag removed, each shortest match from "&lt;" to the next "&gt;".</summary>
    public static string? RemoveRichText(string? text) => string.IsNullOrEmpty(text) ? text : RichTextTag().Replace(text, "");

    [GeneratedRegex(@"#\d+$")]
    private static partial Regex TrailingTag();

    [GeneratedRegex("<.*?>")]
    private static partial Regex RichTextTag();
}
