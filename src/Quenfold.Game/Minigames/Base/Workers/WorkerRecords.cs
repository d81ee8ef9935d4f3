using Newtonsoft.Json;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>One hired worker. Two records are the same worker when their <see cref="uniqueId"/> is.</summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class WorkerInstance
{
    [JsonProperty] public string id = "";
    [JsonProperty] public long uniqueId;

    public bool Is(WorkerInstance? other) => other is not null && other.uniqueId == uniqueId;
}

/// <summary>One worker slot of one building object.</summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class SlotDataInstance
{
    [JsonProperty] public int index;
    [JsonProperty] public int unlockLevel;
    [JsonProperty] public int cost;
    [JsonProperty] public bool purchased;
    [JsonProperty] public WorkerInstance? WorkerInstance;
}

/// <summary>The worker slots of one building object, by index 0 to count - 1.</summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class BuildingSlotDataInstance
{
    [JsonProperty] public string BuildingId = "";
    [JsonProperty] public uint UniqueId;
    [JsonProperty] public Dictionary<int, SlotDataInstance> SlotData = [];

    public BuildingSlotDataInstance() { }

    /// <summary>A building's slots from its type's table: a slot that costs nothing is bought from the start.</summary>
    public BuildingSlotDataInstance(BuildingSlotData table, uint uniqueId)
    {
        BuildingId = table.BuildingId;
        UniqueId = uniqueId;
        foreach (var (index, slot) in table.SlotData)
            SlotData[index] = new SlotDataInstance { index = slot.index, unlockLevel = slot.unlockLevel, cost = slot.cost, purchased = slot.cost < 1 };
    }

    public string Key => KeyOf(BuildingId, UniqueId);

    public static string KeyOf(string buildingId, uint uniqueId) => buildingId + "_" + uniqueId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
