namespace Quenfold.Engine.Platform;

/// <summary>A small persistent store of texts that lives beside the save (the desktop's "preferences").</summary>
public interface IStoredSettings
{
    bool HasKey(string key);
    string? GetString(string key);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to disk.</summary>
    void Save();
}
