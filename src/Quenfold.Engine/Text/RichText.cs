using System.Globalization;
using System.Text;
using Quenfold.Engine.Drawing;

namespace Quenfold.Engine.Text;

/// <summary>A stretch of plain text with its own colour, size or link; nulls take the label's own.</summary>
public readonly record struct TextStyle(Color? Color, float? Size, string? Link);

/// <summary>
/// Reads the tags labels understand: &lt;color=#rrggbb&gt; (or a plain colour name such as red), &lt;size=40&gt;, &lt;link=id&gt; (each closed by its
/// &lt;/name&gt;), &lt;br&gt; and &lt;lt&gt; (a plain "&lt;"). Anything else that looks like a tag is kept as text.
/// </summary>
public static class RichText
{
    /// <summary>Text that parses back to itself, tags and all, so words from outside can sit among our own tags.</summary>
    public static string Escape(string? text) => string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<lt>", StringComparison.Ordinal);

    public static (string Plain, List<(int Start, TextStyle Style)> Styles) Parse(string text)
    {
        var plain = new StringBuilder(text.Length);
        var styles = new List<(int, TextStyle)> { (0, default) };
        var colors = new Stack<Color?>();
        var sizes = new Stack<float?>();
        var links = new Stack<string?>();
        var style = default(TextStyle);
        for (var i = 0; i < text.Length; i++)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0 || !TryApply(text[(i + 1)..close], ref style, colors, sizes, links, plain))
            {
                plain.Append(text[i]);
                continue;
            }
            styles.Add((plain.Length, style));
            i = close;
        }
        return (plain.ToString(), styles);
    }

    private static bool TryApply(string tag, ref TextStyle style, Stack<Color?> colors, Stack<float?> sizes, Stack<string?> links, StringBuilder plain)
    {
        var equals = tag.IndexOf('=');
        var name = equals < 0 ? tag : tag[..equals];
        var value = equals < 0 ? "" : tag[(equals + 1)..].Trim('"');
        switch (name)
        {
            case "br":
                plain.Append('\n');
                return true;
            case "lt":
                plain.Append('<');
                return true;
            case "color" when TryColor(value, out var color):
                colors.Push(style.Color);
                style = style with { Color = color };
                return true;
            case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0:
                sizes.Push(style.Size);
                style = style with { Size = size };
                return true;
            case "link" when value.Length > 0:
                links.Push(style.Link);
                style = style with { Link = value };
                return true;
            case "/color" when colors.Count > 0:
                style = style with { Color = colors.Pop() };
                return true;
            case "/size" when sizes.Count > 0:
                style = style with { Size = sizes.Pop() };
                return true;
            case "/link" when links.Count > 0:
                style = style with { Link = links.Pop() };
                return true;
            default:
                return false;
        }
    }

    // The names that game texts write instead of a code.
    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#ff0000",
        ["green"] = "#00ff00",
        ["blue"] = "#0000ff",
        ["yellow"] = "#ffeb04",
        ["orange"] = "#ffa500",
        ["purple"] = "#a020f0",
        ["white"] = "#ffffff",
        ["black"] = "#000000",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
    };

    private static bool TryColor(string value, out Color color)
    {
        if (Named.TryGetValue(value, out var code))
            value = code;
        try
        {
            color = Color.Hex(value);
            return true;
        }
        catch (FormatException)
        {
            color = default;
            return false;
        }
    }
}
