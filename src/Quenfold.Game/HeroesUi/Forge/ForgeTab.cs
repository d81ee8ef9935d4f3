/*
 * Shows the forge's places and material chips in the tavern and answers whether the tab and the
 * navigation bar should carry a dot. Init must run before Open, since it subscribes to the wallet
 * and records the scroll position that Open restores. The dot answers rest on cached fields, which
 * Init fills and Close renews, so asking for them does not scan orders or materials. While the tab
 * is open, wallet changes only raise a flag, and the next frame turns it into one Refresh.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// The tavern's forge tab: three forge places and the materials held. The tavern and the bar ask it for its dot
/// before it was ever shown, so the answers need no opening first.
/// </summary>
public sealed class ForgeTab : TavernTab
{
    /// <summary>
    /// The lowest EndTime among the stored orders; long.MaxValue stands for no order, so the
    /// comparison with the current time then fails.
    /// </summary>
    private long earliestNotifTime = long.MaxValue;
    private bool refreshNextFrame;
    private bool hasEnoughMaterial;
    private bool isAnySlotAvailable;
    /// <summary>
    /// The instance Init subscribed to, kept so that Uninit detaches from that same one.
    /// </summary>
    private InventoryController? wallet;
    private System.Numerics.Vector2 contentStart;

    public required SceneObject LockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required ForgeSlot[] ForgeSlots { get; init; }
    public required MaterialComponent[] Materials { get; init; }
    public required Button InfoButton { get; init; }
    public required Button OfferButton { get; init; }

    /// <summary>The tab's content, put back where it started at every opening.</summary>
    public required RectTransform ScrollContent { get; init; }

    public required Label UnlockMessage { get; init; }

    public static ForgeTab? Current => Shell.Tavern.TavernPanel.Instance?.ForgeTab as ForgeTab;

    public override void Init()
    {
        // These subscriptions add up, so a second Init needs an Uninit before it.
        foreach (var slot in ForgeSlots)
            slot.OnSelect += SelectForgeSlot;
        InfoButton.Clicked += OnInfo;
        OfferButton.Clicked += OnOffer;
        contentStart = ScrollContent.AnchoredPosition;
        wallet = InventoryController.Instance;
        wallet.onItemAdded += OnItemTransaction;
        wallet.onItemRemoved += OnItemTransaction;
        RefreshNotifTime();
        RecheckMaterialCounts();
    }

    /// <summary>The wallet outlives the tab: let go of it, and of the places' taps.</summary>
    public override void Uninit()
    {
        foreach (var slot in ForgeSlots)
            slot.OnSelect -= SelectForgeSlot;
        InfoButton.Clicked -= OnInfo;
        OfferButton.Clicked -= OnOffer;
        // Null before Init and after an earlier Uninit, so OnDestroyed may run this again without
        // harm.
        if (wallet is not null)
        {
            wallet.onItemAdded -= OnItemTransaction;
            wallet.onItemRemoved -= OnItemTransaction;
            wallet = null;
        }
    }

    protected override void OnDestroyed() => Uninit();

    public override void Open()
    {
        base.Open();
        ScrollContent.AnchoredPosition = contentStart;
        var unlocked = ForgeOrders.CheckUnlock(out var justUnlocked);
        LockedContainer.SetActive(!unlocked);
        UnlockedContainer.SetActive(unlocked);
        if (!unlocked)
            UnlockMessage.Text = FeatureLockMessage.ForKey("UI.Label.ForgeLocked", "forge", ZindleGameConfig.Instance.ForgeUnlockSection);
        if (justUnlocked)
            ForgeInfoPanel.Instance?.Display();
        Refresh();
    }

    public override void Close()
    {
        base.Close();
        // Orders and materials may have changed while the tab was open, so the cached dot answers
        // are renewed on leaving.
        RefreshNotifTime();
        RecheckMaterialCounts();
    }

    public void Refresh()
    {
        // Chips pair with rarities by index, up to the shorter of the two lists; a rarity whose
        // material has no item data leaves its chip as it was.
        var rarities = DataLoader.Instance.OrderedRarities;
        for (var i = 0; i < rarities.Count && i < Materials.Length; i++)
        {
            if (DataLoader.Instance.GetItemData(rarities[i].ForgeMaterial) is not null)
                Materials[i].SetupForPlayer(rarities[i]);
        }
        for (var i = 0; i < ForgeSlots.Length; i++)
            ForgeSlots[i].Init(i);
        // The end time is renewed before the tavern redraws its dots, because that redraw may read
        // it.
        RefreshNotifTime();
        Shell.Tavern.TavernPanel.Instance?.RefreshNotif();
    }

    protected override void OnFrame()
    {
        if (!IsOpen())
            return;
        for (var i = 0; i < ForgeSlots.Length; i++)
            ForgeSlots[i].Refresh(ForgeOrders.Stored(i), false);
        // Several wallet changes before this point cost a single Refresh; one that arrives while
        // the tab is closed waits here until it opens.
        if (refreshNextFrame)
        {
            refreshNextFrame = false;
            Refresh();
        }
    }

    public void SelectForgeSlot(int index) => ForgePanel.Instance?.Display(index);

    public void OnInfo() => ForgeInfoPanel.Instance?.Display();

    public void OnOffer() => Shop.Offers.ForgeMaterialsOfferPanel.Instance?.Display();

    private void OnItemTransaction(string item, long amount)
    {
        // Changes to this item alone do not call for a refresh, as the chips show forge materials.
        if (item != GameConfig.SC_ITEM_ID)
            refreshNextFrame = true;
    }

    public void RefreshNotifTime()
    {
        earliestNotifTime = long.MaxValue;
        for (var i = 0; i < ForgeOrders.SlotCount; i++)
        {
            if (ForgeOrders.Stored(i) is { } order)
                earliestNotifTime = Math.Min(earliestNotifTime, order.EndTime);
        }
    }

    public void RecheckMaterialCounts()
    {
        // Amounts of different rarities count together towards MAX_CHANCE, and the loop stops once
        // the sum reaches it.
        long held = 0;
        foreach (var rarity in DataLoader.Instance.OrderedRarities)
        {
            held += InventoryController.Instance.GetAmount(rarity.ForgeMaterial);
            if (held >= ForgeProgressData.MAX_CHANCE)
                break;
        }
        hasEnoughMaterial = held >= ForgeProgressData.MAX_CHANCE;
        isAnySlotAvailable = Enumerable.Range(0, ForgeOrders.SlotCount).Any(i => ForgeOrders.Stored(i) is null);
    }

    public bool IsForgeJustUnlocked() =>
        Campaign.CheckFeatureUnlock("forge", Shell.Saving.Database.Instance.GetData(Combat.Campaign.CampaignKeys.Section, 0) > ZindleGameConfig.Instance.ForgeUnlockSection);

    /// <summary>
    /// And binds before or: either an order's end time has passed, or the forge has just unlocked
    /// and the saved forge_unlocked flag is still false.
    /// </summary>
    public bool IsBaseNotifConditionSatisfied() =>
        earliestNotifTime < ModelSeams.Current.TrustedUnixNow() || IsForgeJustUnlocked() && !Shell.Saving.Database.Instance.GetData("forge_unlocked", false);

    public bool IsTabNotificationActive() => isAnySlotAvailable && hasEnoughMaterial || IsBaseNotifConditionSatisfied();

    public override bool IsNotificationActive() => IsTabNotificationActive();

    /// <summary>
    /// Narrower than the tab's own dot: a free place with enough material does not light the bar.
    /// </summary>
    public override bool IsNavBarNotificationActive() => IsBaseNotifConditionSatisfied();
}
