using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// The one store of player state: string keys to typed values, the run-time map of everything written or loaded in
/// this run and the persisted subset that the secure save holds. Writes change memory only; the save gate writes
/// the file. A value read here is the stored object itself: a change made in place reaches the save only through a
/// following <see cref="SetData{T}"/>.
/// </summary>
public sealed partial class Database : Singleton<Database>
{
    private readonly Application app = Application.Current;
    private readonly JsonSerializerSettings jsonSettings;
    private Dictionary<string, DataWrapperBase> runtimeData = new(StringComparer.Ordinal);
    private Dictionary<string, DataWrapperBase> saveRuntimeData = new(StringComparer.Ordinal);

    public Database() => jsonSettings = SaveJson.PayloadSettings(SavedTypeRegistry.Current);

    /// <summary>The settings of the save payload and of every conversion in <see cref="GetData{T}"/>.</summary>
    public static JsonSerializerSettings JsonSettings => Instance.jsonSettings;

    /// <summary>The value under the key as T, or the default when the key is absent or cannot be read as T.</summary>
    public T GetData<T>(string key, T defaultValue)
    {
        if (!runtimeData.TryGetValue(key, out var wrapper))
            return defaultValue;
        if (wrapper.Value is T typed)
            return typed;
        try
        {
            // Values read back from the save come in the JSON reader's own types; convert once and keep the result.
            var json = JsonConvert.SerializeObject(wrapper.Value, jsonSettings);
            var converted = JsonConvert.DeserializeObject<T>(json, jsonSettings)!;
            SetData(key, converted, saveRuntimeData.ContainsKey(key));
            return converted;
        }
        catch (Exception exception) when (exception is JsonException or InvalidCastException or OverflowException or FormatException)
        {
            app.Log.Error($"GetData failed for key '{key}': {SaveErrors.Describe(exception)}");
            return defaultValue;
        }
    }

    /// <summary>Stores the value; with save true the key is persisted from now on.</summary>
    public void SetData<T>(string key, T value, bool save)
    {
        if (!runtimeData.TryGetValue(key, out var wrapper))
            runtimeData[key] = wrapper = new DataWrapperBase();
        wrapper.Value = value;
        if (save)
            saveRuntimeData[key] = wrapper;
        else if (saveRuntimeData.TryGetValue(key, out var persisted))
            persisted.Value = value;
    }

    public void RemoveData(string key)
    {
        runtimeData.Remove(key);
        saveRuntimeData.Remove(key);
    }

    /// <summary>Clamps a stored int into [min, max], keeping its persistence; an absent key stays absent.</summary>
    public void ClampInt(string key, int min, int max)
    {
        if (runtimeData.ContainsKey(key))
            SetData(key, Math.Clamp(GetData(key, 0), min, max), saveRuntimeData.ContainsKey(key));
    }

    /// <summary>Whether a key is in the persisted subset.</summary>
    public bool IsPersisted(string key) => saveRuntimeData.ContainsKey(key);

    protected override void Initialize() => ForceReadSave();

    /// <summary>One stored value. Keys map to wrappers so that one wrapper can sit in both maps.</summary>
    public sealed class DataWrapperBase
    {
        [JsonProperty("value")]
        public object? Value;
    }
}
