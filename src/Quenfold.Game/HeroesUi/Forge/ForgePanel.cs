/*
 * Runs the forge panel for one place as a sequence of states: selecting a slot, making, timer, and
 * reveal. Opening loads the place's stored order, or a blank one, and picks the first state from
 * it; button handlers and the per-frame update move it on, with Show switching the containers. The
 * working order lives in forgeData, and displayedChances mirrors it for the screen. Only
 * confirming stores a new order, so chances poured before that exist in memory alone.
 */
using Quenfold.Engine.Animation;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// One forge place's order: pick a slot, hold the material chips to pour chances in, confirm, wait or skip, then
/// see the result, reforge it once for a video, and collect it. Closing after the reveal collects too, so the
/// piece is never lost, and it is handed over only once.
/// </summary>
public sealed partial class ForgePanel : GamePanelController<ForgePanel>
{
    /// <summary>Seconds between chances as the hold goes on: 0.2 s at the press, 0.02 s after a second.</summary>
    public static readonly Curve CollectionDelay = Curve.Linear(0, 0.2f, 1, 0.02f);

    public const int MediumHapticMilliseconds = 25;

    /// <summary>
    /// Chips and chance rows are built once in InitPanel and reused at each opening; only their
    /// numbers are refreshed.
    /// </summary>
    private readonly Dictionary<RarityData, MaterialComponent> materialComponents = [];
    private readonly Dictionary<RarityData, RarityChanceComponent> chanceComponents = [];
    /// <summary>
    /// Counts on show by rarity id. totalDisplayedChances must stay equal to their sum, so the two
    /// are changed together.
    /// </summary>
    private readonly Dictionary<string, int> displayedChances = [];
    private int totalDisplayedChances;
    private System.Numerics.Vector2 materialLayoutStartLocalPos;
    /// <summary>
    /// Set from the first draw until the result is handed over. Callers clear it before HandOver,
    /// so a close that follows finds nothing left to hand over.
    /// </summary>
    private ForgeReveal? reveal;
    private int slotIndex;
    /// <summary>
    /// Video callbacks compare this reference with the order they started from, to notice that
    /// another one has been loaded meanwhile.
    /// </summary>
    private ForgeProgressData forgeData = new();

    public required ForgeSlot ForgeSlot { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject BoostVFX { get; init; }

    public required SceneObject SelectingContainer { get; init; }
    public required Label SelectingTitle { get; init; }
    public required Button SelectButton { get; init; }
    public required Button SelectInfoButton { get; init; }
    public required GearForgeComponent[] SelectGearComponents { get; init; }

    public required SceneObject MakingContainer { get; init; }
    public required SceneObject MaterialsMakingContainer { get; init; }
    public required SceneObject MaterialAddingState { get; init; }
    public required SceneObject MaterialsAddedState { get; init; }
    public required SceneObject MakingButtonsContainer { get; init; }
    public required SceneObject MakingTimerContainer { get; init; }
    public required Image MakingSlotIcon { get; init; }
    public required Label MakingSlotName { get; init; }
    public required SceneObject MakingChancesLayout { get; init; }
    public required Func<RarityData, SceneObject> ChancePrefab { get; init; }
    public required SceneObject MaterialLayout { get; init; }
    public required Func<SceneObject> MaterialPrefab { get; init; }
    public required Button MakingInfoButton { get; init; }
    public required Button ResetButton { get; init; }
    public required Button RVFinishButton { get; init; }
    public required Button ConfirmMaterialsButton { get; init; }
    public required SceneObject TimerContainer { get; init; }
    public required SceneObject TimerCompleteContainer { get; init; }
    public required SceneObject TimerActiveContainer { get; init; }
    public required Label Timer { get; init; }
    public required Button SkipTimerButton { get; init; }
    public required Button TimerCollectButton { get; init; }

    public required SceneObject AnimationContainer { get; init; }
    public required Image PartialRarityTintImage { get; init; }
    public required Image FullRarityTintImage { get; init; }
    public required ParticleEmitter RarityTintedParticle { get; init; }
    public required Image GearIcon { get; init; }
    public required Label GearRarityLabel { get; init; }
    public required Button CollectButton { get; init; }
    public required Button ReforgeButton { get; init; }
    public required SceneObject StatContainer { get; init; }
    public required Func<SceneObject> StatPrefab { get; init; }

    /// <summary>The stat rows of the shown result.</summary>
    public List<SceneObject> Stats { get; } = [];

    public int SlotIndex => slotIndex;
    public ForgeProgressData Order => forgeData;
    public ForgeReveal? Reveal => reveal;
    public IReadOnlyCollection<MaterialComponent> Chips => materialComponents.Values;
    public IReadOnlyDictionary<string, int> DisplayedChances => displayedChances;
    public int TotalDisplayedChances => totalDisplayedChances;

    public void Display(int slot)
    {
        // Set before opening, because DisplayInternal uses it to find the stored order.
        slotIndex = slot;
        Display();
    }

    protected override void InitPanel()
    {
        SelectButton.Clicked += ConfirmSelect;
        SelectInfoButton.Clicked += Info;
        MakingInfoButton.Clicked += Info;
        ResetButton.Clicked += Reset;
        RVFinishButton.Clicked += RVFinish;
        ConfirmMaterialsButton.Clicked += ConfirmMaterials;
        SkipTimerButton.Clicked += SkipTimer;
        TimerCollectButton.Clicked += CollectTimer;
        CollectButton.Clicked += Collect;
        ReforgeButton.Clicked += Reforge;
        CloseButton.Clicked += Close;
        // Here the large mould only displays the order, so it takes no clicks.
        ForgeSlot.Button.Interactable = false;
        foreach (var rarity in DataLoader.Instance.OrderedRarities)
        {
            var chip = MaterialPrefab();
            MaterialLayout.Add(chip);
            var component = chip.GetComponent<MaterialComponent>()!;
            // Zero is a placeholder; RefreshChips puts in the real amounts at each opening.
            component.Setup(rarity, 0);
            materialComponents[rarity] = component;
        }
        // AsEnumerable selects the LINQ Reverse, which yields the rarest first and leaves the
        // shared list in its own order.
        foreach (var rarity in DataLoader.Instance.OrderedRarities.AsEnumerable().Reverse())
        {
            var row = ChancePrefab(rarity);
            MakingChancesLayout.Add(row);
            var component = row.GetComponent<RarityChanceComponent>()!;
            component.Set(0);
            chanceComponents[rarity] = component;
        }
        // Remembered so that each opening can put the chip layout back where it began.
        materialLayoutStartLocalPos = MaterialLayout.GetComponent<RectTransform>()!.AnchoredPosition;
    }

    protected override void DisplayInternal()
    {
        reveal = null;
        forgeData = ForgeOrders.Stored(slotIndex) ?? new ForgeProgressData();
        ForgeSlot.Owner.SetActive(true);
        ForgeSlot.Refresh(forgeData, true);
        ForgeSlot.SetFill(forgeData.TotalChances, ForgeProgressData.MAX_CHANCE);
        // Rebuilds the mirror from the loaded order: chances of 60, 30 and 10 give a total of 100,
        // and a blank order gives 0.
        displayedChances.Clear();
        foreach (var chance in forgeData.Chances)
            displayedChances[chance.id] = chance.amount;
        totalDisplayedChances = displayedChances.Values.Sum();
        RefreshDisplayedChances();
        RefreshChips();
        SelectButton.Owner.SetActive(forgeData.GearSlot != Slot.None);
        SetSlotInfo(forgeData.GearSlot);
        // Orders are stored by confirming them, so one loaded with chances already has an end time
        // and goes to the timer state, finished or not.
        if (forgeData.Chances.Count > 0)
            SetTimerState();
        else
            SetSelectingState();
        MaterialLayout.GetComponent<RectTransform>()!.AnchoredPosition = materialLayoutStartLocalPos;
        // Removing the handler first keeps a single subscription even if the panel is displayed
        // again without closing.
        GearForgeComponent.OnSelected -= OnSelected;
        GearForgeComponent.OnSelected += OnSelected;
    }

    /// <summary>An unconfirmed order is dropped; a result shown but not collected goes to the gear choice all the same.</summary>
    protected override void CloseInternal()
    {
        if (reveal is { } shown)
        {
            reveal = null;
            shown.HandOver();
        }
        // No icons fly back here, as the panel is going away; the counts are cleared and the chips
        // show the player's stock again.
        ResetDisplayedChancesAndMaterials(false);
        ForgeTab.Current?.Refresh();
        ResetMakingForgeComponentSelection();
        GearForgeComponent.OnSelected -= OnSelected;
    }

    protected override void OnPanelDestroyed()
    {
        // OnSelected belongs to the type and not to a button, so a panel destroyed without closing
        // must still unsubscribe.
        GearForgeComponent.OnSelected -= OnSelected;
        base.OnPanelDestroyed();
    }

    /// <summary>
    /// States not passed in are switched off, so a caller names the full set it needs, such as
    /// MakingContainer together with TimerContainer.
    /// </summary>
    private void Show(params SceneObject[] shown)
    {
        foreach (var state in (SceneObject[])[SelectingContainer, MakingContainer, MaterialsMakingContainer, MakingButtonsContainer, MaterialAddingState, MakingTimerContainer, TimerContainer, AnimationContainer])
            state.SetActive(shown.Contains(state));
        // Left out of the list above because no state starts with it; OnOrderFull turns it on once
        // the mould is full.
        MaterialsAddedState.SetActive(false);
        ForgeSlot.Owner.SetActive(!shown.Contains(AnimationContainer));
    }

    public void SetSelectingState() => Show(SelectingContainer);

    public void SetMakingState()
    {
        Show(MakingContainer, MaterialsMakingContainer, MakingButtonsContainer, MaterialAddingState);
        ResetButton.Owner.SetActive(false);
        // RefreshMakingButtons reports the video offer only when the button goes from hidden to
        // shown, so hiding it here makes a standing offer count as newly shown.
        RVFinishButton.Owner.SetActive(false);
        SetSlotInfo(forgeData.GearSlot);
        RefreshMakingButtons();
    }

    public void SetTimerState()
    {
        Show(MakingContainer, TimerContainer, MakingTimerContainer);
        // Zero seconds left counts as done. If time remains, OnLateFrame counts down and swaps the
        // two containers when it runs out.
        var done = ForgeOrders.RemainingSeconds(forgeData) <= 0;
        TimerCompleteContainer.SetActive(done);
        TimerActiveContainer.SetActive(!done);
        Timer.Text = Shell.Utilities.ConversionUtils.ToDynamicTimer((int)ForgeOrders.RemainingSeconds(forgeData));
        if (!done)
            Publisher.Brixel.OnRewardedVideoButtonShown(ForgeOrders.SkipPlacement);
    }

    /// <summary>The chosen slot's mould, name and icon; with none chosen only the large view is refreshed.</summary>
    public void SetSlotInfo(Slot slot)
    {
        // Returns before the making labels and the select button are touched, so those keep their
        // previous state.
        if (slot == Slot.None)
        {
            ForgeSlot.Refresh(forgeData, true);
            SelectingTitle.Text = Texts.Get("UI.Label.ForgePick");
            return;
        }
        ForgeSlot.SetMould(ForgeSlots.Mould(slot));
        ForgeSlot.Refresh(forgeData, true);
        SelectingTitle.Text = Texts.Get(ForgeSlots.NameKey(slot));
        MakingSlotName.Text = Texts.Get(ForgeSlots.NameKey(slot));
        MakingSlotIcon.Picture = ForgeSlots.Icon(slot);
        SelectButton.Owner.SetActive(true);
    }

    /// <summary>A slot was picked: the large mould takes its shape with a hammer blow.</summary>
    public void OnSelected()
    {
        if (GearForgeComponent.Selected is not { } picked)
            return;
        // The slot goes into the working order at once, before the player confirms it.
        forgeData.GearSlot = picked.Slot;
        SetSlotInfo(picked.Slot);
        var transform = ForgeSlot.Owner.Transform;
        // A quick second pick may interrupt a running punch, so the tween is cancelled and the
        // scale restored to one; otherwise the new punch would start from a distorted size.
        App.Tweens.Cancel(ForgeSlot.Owner);
        transform.LocalScale = System.Numerics.Vector3.One;
        Engine.Tweens.TransformTweens.PunchScale(App.Tweens, transform, new System.Numerics.Vector3(1.1f, 1.1f, 1), 0.5f);
        Shell.Audio.AudioController.Instance?.Play2DAudioClip("forge_hammer");
        Shell.Settings.Haptics.Of(App).Vibrate(MediumHapticMilliseconds);
    }

    public void ConfirmSelect()
    {
        // With nothing selected, a slot already in the order stands; if there is none either, the
        // panel stays in the selecting state.
        if (GearForgeComponent.Selected is { } picked)
            forgeData.GearSlot = picked.Slot;
        if (forgeData.GearSlot == Slot.None)
            return;
        SetMakingState();
        // The order holds the slot by now, so clearing the selection loses nothing.
        ResetMakingForgeComponentSelection();
    }

    public void ResetMakingForgeComponentSelection()
    {
        foreach (var button in SelectGearComponents)
            button.ToggleState(false);
        // The selection is shared through the type, so one left behind would still be there at the
        // next opening, possibly for another place.
        GearForgeComponent.Selected = null;
    }

    public void Info() => ForgeInfoPanel.Instance?.Display();
}
