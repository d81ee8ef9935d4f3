using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Hud.WalletBar;

/// <summary>
/// The strip of currency counters: one entry for each item the ITEM_DATA sheet puts on the bar, in sheet order,
/// kept current by the wallet's events. Reward animations hold an entry's number, fly to its icon, then release it.
/// </summary>
public sealed class InventoryHUD : SceneSingleton<InventoryHUD>
{
    private readonly Dictionary<string, InventoryItemComponent> itemComponents = new(StringComparer.Ordinal);
    private readonly HashSet<string> hiddenItems = new(StringComparer.Ordinal);
    private bool subscribed;

    public required SceneObject ParentContainer { get; init; }
    public required Template InventoryItemComponentPrefab { get; init; }

    /// <summary>When set, only the ids it accepts get an entry; shared by every bar of the application.</summary>
    public static Func<string, bool>? ItemFilter
    {
        get => Filter.Accepts;
        set => Filter.Accepts = value;
    }

    public IReadOnlyDictionary<string, InventoryItemComponent> Entries => itemComponents;

    protected override void AwakeSingleton()
    {
        foreach (var row in DataLoader.Instance.ItemData.Values)
        {
            if (!row.showOnHUD || ItemFilter?.Invoke(row.id) == false)
                continue;
            var entry = InventoryItemComponentPrefab();
            ParentContainer.Add(entry);
            var component = entry.GetComponent<InventoryItemComponent>()
                ?? throw new InvalidOperationException("The wallet bar's entry template has no InventoryItemComponent");
            component.Init(row);
            itemComponents[row.id] = component;
        }
        var wallet = InventoryController.Instance;
        wallet.onItemAdded += OnItemUpdated;
        wallet.onItemRemoved += OnItemUpdated;
        subscribed = true;
    }

    public void OnItemUpdated(string id, long amount) => RefreshSpecific(id);

    public void RefreshSpecific(string id)
    {
        if (itemComponents.TryGetValue(id, out var entry))
            entry.Refresh(hiddenItems.Contains(id));
    }

    /// <summary>Hides every bar item not in the set, for the rest of the scene; a later call can only hide more.</summary>
    public void ShowOnly(IReadOnlySet<string> items)
    {
        foreach (var row in DataLoader.Instance.ItemData.Values)
        {
            if (row.showOnHUD && !items.Contains(row.id))
                hiddenItems.Add(row.id);
        }
        foreach (var (id, entry) in itemComponents)
            entry.Refresh(hiddenItems.Contains(id));
    }

    public void PlayImpact(string id) => itemComponents.GetValueOrDefault(id)?.PlayImpact();

    public void HoldDisplay(string id) => itemComponents.GetValueOrDefault(id)?.Hold();

    public void ReleaseDisplay(string id)
    {
        if (!itemComponents.TryGetValue(id, out var entry))
            return;
        entry.Release();
        RefreshSpecific(id);
    }

    /// <summary>The target of flying reward icons, or null for an item without an entry.</summary>
    public Transform? GetIcon(string id) => itemComponents.GetValueOrDefault(id)?.Icon.Owner.Transform;

    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        Unsubscribe();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        var wallet = InventoryController.Instance;
        wallet.onItemAdded -= OnItemUpdated;
        wallet.onItemRemoved -= OnItemUpdated;
    }

    private static FilterHolder Filter => Application.Current.Services.Get(static () => new FilterHolder());

    private sealed class FilterHolder
    {
        public Func<string, bool>? Accepts;
    }
}
