using System.Globalization;

namespace Quenfold.Game.Data;

/// <summary>Texts that are their own keys, so screens can be built and looked at without the text table.</summary>
public sealed class KeyTexts : ITextSource
{
    public bool TryGetLocalized(string key, out string text)
    {
        text = key;
        return true;
    }

    public string GetLocalized(string key) => key;

    public string GetLocalized(string key, params object?[] args) =>
        key + string.Concat(args.Select(a => " " + Convert.ToString(a, CultureInfo.InvariantCulture)));
}
