using Newtonsoft.Json;

namespace Quenfold.Game.Minigames.Base;

/// <summary>The authored base world: the circle's start, the spawn points and every placed object with its fixed id.</summary>
public sealed class BaseMap
{
    public const string File = "Data/" + BaseWorldData.Folder + "/MAP.json";

    [JsonProperty(Required = Required.Always)] public float startDiameter;
    public float maxAddedDiameter;
    public string startDialog = "";
    /// <summary>The tutorial's targets in order, by object name; each counts as done once it is gone.</summary>
    public List<string> tutorial = [];
    [JsonProperty(Required = Required.Always)] public List<float[]> spawnPoints = [];
    [JsonProperty(Required = Required.Always)] public List<BaseMapObject> objects = [];

    /// <summary>Reads the map; a broken file or a repeated id is an error that names it.</summary>
    public static BaseMap Parse(string json)
    {
        BaseMap map;
        try
        {
            map = JsonConvert.DeserializeObject<BaseMap>(json) ?? throw new FormatException(File + " is empty");
        }
        catch (JsonException exception)
        {
            throw new FormatException(File + ": " + exception.Message, exception);
        }
        var seen = new HashSet<uint>();
        foreach (var placed in map.objects)
        {
            if (placed.uid == 0)
                throw new FormatException(File + ": the object '" + placed.name + "' has no UniqueID");
            foreach (var uid in placed.boxUid == 0 ? [placed.uid] : new[] { placed.uid, placed.boxUid })
            {
                if (!seen.Add(uid))
                    throw new FormatException(File + ": the UniqueID " + uid + " is used twice");
            }
        }
        var names = map.objects.Select(o => o.name).ToHashSet(StringComparer.Ordinal);
        if (map.objects.FirstOrDefault(o => o.kind == BasePrefabs.StrayWorker && map.objects.All(b => b.kind != BasePrefabs.Building || b.name != o.building || b.boxUid == 0)) is { } stray)
            throw new FormatException(File + ": the stray worker '" + stray.name + "' names no production building ('" + stray.building + "')");
        var nodes = map.objects.Where(o => BasePrefabs.NodeKinds.Contains(o.kind)).Select(o => o.name).ToHashSet(StringComparer.Ordinal);
        foreach (var building in map.objects.Where(o => o.kind == BasePrefabs.Building))
        {
            if (building.covers.Concat(building.disables).FirstOrDefault(name => !nodes.Contains(name)) is { } missing)
                throw new FormatException(File + ": the building '" + building.name + "' names a resource node that the map lacks ('" + missing + "')");
        }
        if (map.tutorial.FirstOrDefault(name => !names.Contains(name)) is { } unknown)
            throw new FormatException(File + ": the tutorial names an object that the map lacks ('" + unknown + "')");
        if (map.spawnPoints.Count == 0 || map.spawnPoints.Exists(p => p.Length != 2))
            throw new FormatException(File + ": the spawn points must be pairs of x and z, at least one");
        return map;
    }
}

public sealed class BaseMapObject
{
    [JsonProperty(Required = Required.Always)] public string kind = "";
    [JsonProperty(Required = Required.Always)] public uint uid;
    [JsonProperty(Required = Required.Always)] public string name = "";
    public float x;
    public float z;

    /// <summary>A building's type id in the building table; a pile's item.</summary>
    public string id = "";
    public int addedUnlockLevel;
    public string[] looks = [];
    public bool progressive;
    /// <summary>A production building's stack box and how many workers the building creates by itself.</summary>
    public uint boxUid;
    public int startUnits;

    /// <summary>A building block's covering nodes and its dialog after each construction; the nodes a building hides once its order opens (by object name).</summary>
    public string[] covers = [];
    public string upgradeDialog = "";
    public string[] disables = [];

    /// <summary>
    /// A camp's members (ground offsets from it) and their picture, strength and temper, its level gates, its
    /// rewards and whether a clear is for good.
    /// </summary>
    public List<float[]> members = [];
    public string enemy = "";
    public long hp = 20;
    public int damage = 4;
    public float chanceToAttack = 1;
    public bool persist;
    public int unlockAtLevel = -1;
    public int highlightAtLevel = -1;
    public float cooldown = 60;
    public float forceRespawnAfter;
    public string killReward = "";
    public int killCount;
    public string clearReward = "";
    public int clearCount;

    /// <summary>A stable's dialog; a stray worker's type and the building (by object name) that takes it in.</summary>
    public string dialog = "";
    public string worker = "";
    public string building = "";

    /// <summary>A chest's contents as "item:amount-item:amount", and the experience it grants.</summary>
    public string contents = "";
    public int rewardXP;
    public bool oneTime = true;
}
