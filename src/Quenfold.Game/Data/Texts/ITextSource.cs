namespace Quenfold.Game.Data;

/// <summary>Localized texts by key; a miss logs a warning and yields the key itself.</summary>
public interface ITextSource
{
    bool TryGetLocalized(string key, out string text);

    string GetLocalized(string key);

    string GetLocalized(string key, params object?[] args);
}
