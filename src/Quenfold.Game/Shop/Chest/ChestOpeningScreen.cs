using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Ads;

namespace Quenfold.Game.Shop.Chest;

/// <summary>
/// The reward screen of chests, bosses, the daily track and purchases. It reveals a chest's content card by card and,
/// when closed, grants it: gold, items and shards at once, then each gear through the gear choice. A chest asked for
/// while another is still being shown or granted waits its turn, so nothing revealed is ever lost.
/// </summary>
public sealed partial class ChestOpeningScreen : GamePanelController<ChestOpeningScreen>
{
    public const int ChestGoldBonusCoins = 5;
    public const string ExtraRewardsPlacement = "chest_extra_rewards";
    public const string DefaultChestIcon = "icon_chest";

    private readonly Queue<ChestRequest> waiting = new();
    private readonly List<SceneObject> cards = [];
    private readonly List<SceneObject> chestOpeningCards = [];
    private readonly List<SceneObject> chestOpeningVFX = [];
    private readonly List<ItemRewardComponent> itemRewardComponents = [];
    private readonly List<HeroRewardChestComponent> heroRewardComponents = [];
    private readonly List<GearInstance> gearCards = [];
    private ChestRequest? request;
    private SCRewardComponent? scRewardComponent;
    private Routine? grantChain;
    private bool holdingChestBonusDisplay;

    public required RectTransform RewardTransform { get; init; }
    public required RectTransform FromRewardPosition { get; init; }
    public required Button CloseButton { get; init; }
    public required Button RVButton { get; init; }
    public required Image ChestImage { get; init; }
    public required SceneObject OpenVFX { get; init; }
    /// <summary>A copy of the opening effect, one for each card that flies out of the chest.</summary>
    public required Func<SceneObject> OpenVFXTemplate { get; init; }
    public required Func<SceneObject> ChestOpeningCardTemplate { get; init; }
    public required Func<SceneObject> GoldCardTemplate { get; init; }
    public required Func<SceneObject> ItemCardTemplate { get; init; }
    public required Func<SceneObject> HeroCardTemplate { get; init; }
    public required Func<GearInstance, HeroProfileInstance?, SceneObject> GearCardTemplate { get; init; }

    /// <summary>From <see cref="Display"/> until the chest is closed and its last gear answered.</summary>
    public bool IsBusy => request is not null;

    /// <summary>Chests asked for while this one is busy.</summary>
    public int WaitingCount => waiting.Count;

    public bool ClosesItself => request is { IsInRunChest: true, RVRewards.Count: 0 } && AutoSellController.IsAnswering;

    public bool HasRVOffer => request?.RVRewards.Count > 0;

    /// <summary>The revealed cards, in reveal order.</summary>
    public IReadOnlyList<SceneObject> Cards => cards;

    /// <summary>The opening effects that the cards flying out of the chest set off.</summary>
    public IReadOnlyList<SceneObject> OpeningEffects => chestOpeningVFX;

    public void Display(List<GearInstance>? GearInstances, List<RewardMap>? Rewards, string Placement, bool DisplayGearForAllHeroes,
        string ChestIcon = DefaultChestIcon, List<RewardMap>? RVRewards = null, string? SubPlacement = null, bool IsInRunChest = false,
        Action? onRewardsGranted = null, Action? onGearAnswered = null, bool PaysGold = true)
    {
        var next = new ChestRequest(GearInstances ?? [], Rewards ?? [], "chest_" + Placement, DisplayGearForAllHeroes,
            ChestIcon, RVRewards ?? [], SubPlacement, IsInRunChest, onRewardsGranted, onGearAnswered, PaysGold);
        if (IsBusy)
            waiting.Enqueue(next);
        else
            Open(next);
    }

    public void GetAdditionalRewards() =>
        AdsUtils.ShowRewardedAd(ExtraRewardsPlacement, () =>
        {
            if (!IsAlive || !IsOpen() || !RVButton.Owner.Parent!.ActiveSelf)
                return;
            RVButton.Owner.Parent!.SetActive(false);
            StartRoutine(RevealExtras());
        }, null, true);

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        RVButton.Clicked += GetAdditionalRewards;
    }

    protected override void OnStart() => StartRoutine(DeliverOwedLoop());

    protected override void OnPanelDestroyed()
    {
        CloseButton.Clicked -= Close;
        RVButton.Clicked -= GetAdditionalRewards;
        RemoveOwedBlocker();
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        ClearCards();
        StartRoutine(SpawnAnimation());
        Combat.Hud.InventoryHUDController.Instance?.DisableGearTooltip();
    }

    protected override void CloseInternal()
    {
        grantChain = StartRoutine(GrantChain());
    }

    private void Open(ChestRequest next)
    {
        request = next;
        ChestImage.Picture = IconNames.Picture(next.ChestIcon);
        Display();
    }

    private void ClearCards()
    {
        foreach (var card in cards.Concat(chestOpeningCards).Concat(chestOpeningVFX))
            card.Destroy();
        cards.Clear();
        chestOpeningCards.Clear();
        chestOpeningVFX.Clear();
        itemRewardComponents.Clear();
        heroRewardComponents.Clear();
        gearCards.Clear();
        scRewardComponent = null;
        RewardTransform.Owner.Transform.LocalScale = Vector3.One;
    }

    // The chest is done: the next one asked for may open.
    private void Finish()
    {
        request = null;
        grantChain = null;
        if (waiting.TryDequeue(out var next))
            Open(next);
    }
}
