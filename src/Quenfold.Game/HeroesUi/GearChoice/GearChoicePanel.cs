using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// The decision for one piece of gear: the drop beside what the focused hero wears in its slot. Throw it right (or
/// press Equip) to put it on, left (or press Sell) to sell it. Callers know the decision is over when the panel is
/// no longer open. With auto-sell taking the drop the panel answers by itself, seen or unseen.
/// </summary>
public sealed partial class GearChoicePanel : GamePanelController<GearChoicePanel>
{
    public const string OpenSound = "woosh";
    public const string WeaponDialog = "weapon";
    public const float SidePromptGrowth = 0.5f;

    private readonly List<GearChoiceHeroContainer> heroContainers = [];
    private List<HeroProfileInstance> heroProfileList = [];
    private HeroProfileInstance? focusedHeroProfile;
    private GearInstance? droppedInstance;
    private GearOffer? offer;
    private bool canSell;
    private bool displayAllHeroes;
    private int chestBonusCoins;
    private Action? onChestBonusRevealed;

    public required SceneObject EquippedCardContainer { get; init; }
    public required GearCard EquippedCard { get; init; }
    public required GearCard DroppedCard { get; init; }
    public required Label GearCostText { get; init; }
    /// <summary>The sell prompt as a whole, which grows as the card travels to it.</summary>
    public required SceneObject SellPrompt { get; init; }

    /// <summary>The price under it, shown only while the drop may be sold.</summary>
    public required SceneObject CostPercentage { get; init; }
    public required SceneObject EquipPercentage { get; init; }
    public required TransparencyGroup LeftCanvasGroupAlpha { get; init; }
    public required TransparencyGroup RightCanvasGroupAlpha { get; init; }
    public required SceneObject[] EnableEndOfAnimation { get; init; }
    public required SceneObject SwipeFinger { get; init; }
    public required SceneObject BottomText { get; init; }
    public required Func<SceneObject> GearChoiceHeroContainerPrefab { get; init; }
    public required SceneObject GearChoiceHeroContainer { get; init; }
    public required SceneObject GearChoiceHeroContainerParent { get; init; }
    public required Label IAPPrice { get; init; }
    public required Button SellButton { get; init; }
    public required Button EquipButton { get; init; }
    public required TextKey EquipWords { get; init; }
    public required GearChoiceCelebration Celebrate { get; init; }

    /// <summary>Where the drop stands alone, and where it stands beside the worn piece.</summary>
    public required Vector2 AlonePosition { get; init; }
    public required Vector2 ComparedPosition { get; init; }

    /// <summary>The drop's size when it stands alone; beside the worn piece it keeps its own.</summary>
    public required float AloneScale { get; init; }

    /// <summary>Set before <c>Display</c> to add no clan war points for this one opening; cleared on close.</summary>
    public bool IgnoreClanWarPoints { get; set; }

    /// <summary>Raised as the panel closes, in the same step as the equip or the sale that answered it.</summary>
    public event Action? Answered;

    public bool IsPaidGearOffer => offer is not null;
    public bool HasTakenDrop => isAutoAnswerArmed;
    public GearInstance? DroppedInstance => droppedInstance;
    public HeroProfileInstance? FocusedHero => focusedHeroProfile;
    public IReadOnlyList<GearChoiceHeroContainer> GearChoiceHeroContainers => heroContainers;

    public bool IsSellLegal() => offer is null && canSell;

    public void Display(GearInstance droppedInstance, bool displayAllHeroes = false, bool resetFocusedHero = false, bool hiddenAutoSell = false, int chestBonusCoins = 0, Action? onChestBonusRevealed = null) =>
        Display(null, droppedInstance, displayAllHeroes, resetFocusedHero, hiddenAutoSell, chestBonusCoins, onChestBonusRevealed);

    public void Display(GearOffer? offer, GearInstance droppedInstance, bool displayAllHeroes = false, bool resetFocusedHero = false, bool hiddenAutoSell = false, int chestBonusCoins = 0, Action? onChestBonusRevealed = null)
    {
        // A drop still fading in holds the panel as much as a shown one: a second caller waits for its turn.
        if (IsOpen() || IsOpening)
            return;
        if (droppedInstance.GetGearType() is null)
        {
            App.Log.Error("The gear choice was asked to show gear of unknown type " + droppedInstance.Id);
            return;
        }
        this.droppedInstance = droppedInstance;
        this.offer = offer;
        this.displayAllHeroes = displayAllHeroes;
        this.chestBonusCoins = chestBonusCoins;
        this.onChestBonusRevealed = onChestBonusRevealed;
        armedHiddenAutoSell = hiddenAutoSell && offer is null;
        IAPPrice.Owner.SetActive(offer is not null);
        EquipWords.Key = offer is null ? "UI.Label.SwipeEquip" : "UI.Label.SwipeBuy";
        if (offer is not null)
        {
            var shop = GearOfferShop.Current;
            IAPPrice.Text = shop?.PriceText(offer.ProductId) ?? "--";
            shop?.Shown(offer.ProductId, "gear_choice", "gear_offer");
        }
        if (resetFocusedHero)
            focusedHeroProfile = null;
        Display();
    }

    protected override void InitPanel()
    {
        DroppedCard.Panel = this;
        EquippedCard.Draggable = false;
        SellButton.Clicked += OnSellPressed;
        EquipButton.Clicked += OnEquipPressed;
    }

    protected override void OnPanelDestroyed()
    {
        SellButton.Clicked -= OnSellPressed;
        EquipButton.Clicked -= OnEquipPressed;
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        RefreshHeroes();
        RefreshUI();
        OnSwipeProgress(0);
        hudSuppressed = armedHiddenAutoSell && IsSellLegal();
        // A worn piece's card left open on the strip would stay over the walk once the drop is answered.
        Combat.Hud.InventoryHUDController.Instance?.DisableGearTooltip();
        openingAnimation = StartRoutine(Animate());
        StartRoutine(NudgeIfPlayerMustDecide());
        if (!IgnoreClanWarPoints)
            GearChoiceSeams.Current.AddClanWarContribution("earn_" + droppedInstance!.GetGearType()?.Rarity);
        if (GearChoiceSeams.Current.IsAutochooseOn())
            Autochoose();
    }

    /// <summary>The two prompts are the card's buttons, and they keep the swipe's rules.</summary>
    private void OnSellPressed()
    {
        if (!isAutoAnswerArmed && DroppedCard.CanSwipeLeft && DroppedCard.Draggable)
            DroppedCard.ResolveAsSale();
    }

    private void OnEquipPressed()
    {
        if (!isAutoAnswerArmed && DroppedCard.Draggable)
            DroppedCard.ResolveAsEquip();
    }

    private void RefreshUI()
    {
        var gear = droppedInstance!;
        var type = gear.GetGearType()!;
        GearCostText.Text = "+" + ConversionUtils.ToAA(gear.GetSellPrice(), 2);
        var worn = focusedHeroProfile?.GetGear(type.Slot);
        var wornType = worn?.GetGearType();
        if (wornType is null)
            worn = null;

        DroppedCard.SetHero(focusedHeroProfile);
        DroppedCard.RowOrder = SharedRowOrder(gear, worn);
        DroppedCard.Init(gear, type, equipped: false);
        DroppedCard.SetChestBonus(chestBonusCoins, onChestBonusRevealed);
        DroppedCard.Draggable = !isAutoAnswerArmed;
        canSell = offer is not null;
        DroppedCard.SetSellable(offer is not null);
        DroppedCard.CompareStats(null);
        DroppedCard.SetIAPItem(offer);
        SwipeFinger.SetActive(offer is null);

        EquippedCardContainer.SetActive(worn is not null);
        if (worn is not null)
        {
            EquippedCard.SetHero(focusedHeroProfile);
            EquippedCard.RowOrder = DroppedCard.RowOrder;
            EquippedCard.Init(worn, wornType!, equipped: true);
            DroppedCard.SetSellable(true);
            DroppedCard.CompareStats(worn);
            EquippedCard.CompareStats(gear);
            SwipeFinger.SetActive(false);
            canSell = true;
        }
        DroppedCard.RestTilt = worn is null ? -3f : 0f;
        DroppedCard.RestPosition = worn is null ? AlonePosition : ComparedPosition;
        DroppedCard.RestScale = worn is null ? AloneScale : 1f;
        DroppedCard.ResetPosition();
        SellButton.Interactable = IsSellLegal() || offer is not null;
        CostPercentage.SetActive(canSell);
    }

    /// <summary>The drop's stats in order, then those only the worn piece has, so both cards' rows stand side by side.</summary>
    private static List<string> SharedRowOrder(GearInstance dropped, GearInstance? worn)
    {
        var order = dropped.Stats.Select(s => s.Stat).Distinct().ToList();
        if (worn is not null)
            order.AddRange(worn.Stats.Select(s => s.Stat).Distinct().Where(s => !order.Contains(s)));
        return order;
    }

    /// <summary>
    /// The drop's side prompts grow and the screen's edges light as the card travels towards them; the hint finger,
    /// which lies over the card, goes once the card is moved.
    /// </summary>
    public void OnSwipeProgress(float percent)
    {
        if (percent != 0)
            SwipeFinger.SetActive(false);
        var toSale = Math.Clamp(percent, 0, 1);
        var toEquip = Math.Clamp(-percent, 0, 1);
        SellPrompt.Transform.LocalScale = new Vector3(1 + SidePromptGrowth * toSale, 1 + SidePromptGrowth * toSale, 1);
        CostPercentage.SetActive(canSell);
        LeftCanvasGroupAlpha.Alpha = Math.Max(0, percent);
        EquipPercentage.Transform.LocalScale = new Vector3(1 + SidePromptGrowth * toEquip, 1 + SidePromptGrowth * toEquip, 1);
        RightCanvasGroupAlpha.Alpha = Math.Max(0, -percent);
    }

    protected override void CloseInternal()
    {
        StopRoutine(autoAnswerRoutine);
        autoAnswerRoutine = null;
        openingAnimation = null;
        isAutoAnswerArmed = false;
        isChestDrop = false;
        IgnoreClanWarPoints = false;
        armedHiddenAutoSell = false;
        hudSuppressed = false;
        // The strip and the bar come back with the walk; in the team view the strip keeps itself away.
        Combat.Hud.InventoryHUDController.Instance?.Show();
        Shell.NavBar.NavBarController.Instance?.Show();
        StartRoutine(WaitForDialog());
        Answered?.Invoke();
    }

    /// <summary>Once nothing else is on screen, the smith may say his piece about gear, once ever.</summary>
    private IEnumerator<object?> WaitForDialog()
    {
        yield return Wait.Frame;
        while (Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true || SceneCache.Instance.IsAnyPanelOpen)
            yield return Wait.Frame;
        Shell.Story.DialogPanelController.Instance?.PlayDialog(WeaponDialog);
    }
}
