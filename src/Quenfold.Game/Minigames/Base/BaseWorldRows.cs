using Newtonsoft.Json;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Base;

/// <summary>One player level of the base world.</summary>
public sealed class LevelXPData
{
    public int level;
    public int xpThreshold;
    public float expandCircleBy;
    public float resourceTimeRegeMult;
}

/// <summary>One worker type.</summary>
public sealed class WorkerData
{
    public string id = "";
    public string icon = "";
    public float movementSpeed;
    public int harvestCarry;
    public float harvestSpeed;
}

/// <summary>A building type at one level, with the terms of the construction that leads to the next.</summary>
public sealed class BuildingUpgradeData
{
    public int level;
    public string name = "";
    public string id = "";
    public int xp;
    public int unitCount;
    public string harvestId = "";
    public int stackMaxSize;
    public string unitPrefab = "";
    public int unlockLevel;
    public int upgradeTime;
    public int minPlayerLevel;
    public List<Order> orders = [];
    public List<RewardMap> rewards = [];

    /// <summary>Fresh lines with the row's items and targets and nothing delivered; the row's own lines never change.</summary>
    public List<Order> CopyOrders() => orders.Select(o => new Order { itemId = o.itemId, targetAmount = o.targetAmount }).ToList();
}

/// <summary>One line of an order.</summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class Order
{
    [JsonProperty] public string itemId = "";
    [JsonProperty] public long targetAmount;
    [JsonProperty] public long currentAmount;

    public bool IsFilled() => currentAmount >= targetAmount;

    /// <summary>Takes what the line still misses of its own item; whatever exceeds the target is dropped.</summary>
    public bool Add(string itemId, long amount)
    {
        if (itemId != this.itemId || IsFilled())
            return false;
        currentAmount = Math.Min(currentAmount + amount, targetAmount);
        return true;
    }
}

/// <summary>The worker slots of one building type.</summary>
public sealed class BuildingSlotData
{
    public string BuildingId = "";
    public Dictionary<int, SlotData> SlotData = [];
}

public sealed class SlotData
{
    public int index;
    public int unlockLevel;
    public int cost;
}
