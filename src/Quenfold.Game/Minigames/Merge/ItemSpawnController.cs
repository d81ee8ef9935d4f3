/*
 * Builds an item from its table row and registers it through GridItem.Initialise, which calls
 * AddToCache; the item's destruction calls RemoveFromCache.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>Creates board items from their rows and keeps the live ones by id.</summary>
public sealed class ItemSpawnController : Singleton<ItemSpawnController>
{
    public Dictionary<string, List<GridItem>> CachedGridItems { get; } = new(StringComparer.Ordinal);

    public event Action<GridItem>? onItemSpawn;

    public GridItem? SpawnItem(string id, Vector3 position)
    {
        // An empty or unknown id gives null before any object is built.
        if (id.Length == 0 || !DataLoader.Instance.GridItemData.TryGetValue(id, out var data))
            return null;
        var app = Application.Current;
        var made = MergePrefabs.Item(app, data);
        made.Transform.Position = position;
        app.Scenes.Active!.Add(made);
        var item = made.GetComponent<GridItem>()!;
        // Initialise stores the row whose id keys the cache, so listeners of onItemSpawn find the
        // item already listed.
        item.Initialise(data);
        onItemSpawn?.Invoke(item);
        return item;
    }

    public void AddToCache(GridItem item)
    {
        if (!CachedGridItems.TryGetValue(item.GridItemData.id, out var list))
            CachedGridItems[item.GridItemData.id] = list = [];
        list.Add(item);
    }

    public void RemoveFromCache(GridItem item)
    {
        if (CachedGridItems.TryGetValue(item.GridItemData.id, out var list))
            list.Remove(item);
        // Leaving the cache also takes the item off the grid, even when no list held it.
        GridController.Instance.RemoveFromGrid(item);
    }
}
