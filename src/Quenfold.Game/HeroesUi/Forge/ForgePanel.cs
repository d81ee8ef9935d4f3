using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Audio;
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

    private readonly List<MaterialComponent> chips = [];
    private readonly List<(RarityData Rarity, RarityChanceComponent Row)> chanceRows = [];
    private Slot pickedSlot;
    private ForgeReveal? reveal;
    private int slotIndex;
    private ForgeProgressData forgeData = new();

    public required ForgeSlot ForgeSlot { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject SelectingContainer { get; init; }
    public required Label SelectingTitle { get; init; }
    public required Button SelectButton { get; init; }
    public required (Slot Slot, Button Button, SceneObject Selected)[] SelectGearComponents { get; init; }
    public required SceneObject MakingContainer { get; init; }
    public required SceneObject MaterialAddingState { get; init; }
    public required SceneObject MaterialsAddedState { get; init; }
    public required SceneObject MaterialLayout { get; init; }
    public required Func<SceneObject> MaterialPrefab { get; init; }
    public required SceneObject MakingChancesLayout { get; init; }
    public required Func<RarityData, SceneObject> ChancePrefab { get; init; }
    public required Button ResetButton { get; init; }
    public required Button RVFinishButton { get; init; }
    public required Button ConfirmMaterialsButton { get; init; }
    public required SceneObject TimerContainer { get; init; }
    public required SceneObject TimerActiveContainer { get; init; }
    public required SceneObject TimerCompleteContainer { get; init; }
    public required Label Timer { get; init; }
    public required Button SkipTimerButton { get; init; }
    public required Button TimerCollectButton { get; init; }
    public required SceneObject AnimationContainer { get; init; }
    public required GearCard RevealCard { get; init; }
    public required Button CollectButton { get; init; }
    public required Button ReforgeButton { get; init; }
    public required Button[] InfoButtons { get; init; }

    public ForgeProgressData Order => forgeData;
    public ForgeReveal? Reveal => reveal;
    public IReadOnlyList<MaterialComponent> Chips => chips;

    public void Display(int slot)
    {
        slotIndex = slot;
        Display();
    }

    protected override void InitPanel()
    {
        foreach (var rarity in DataLoader.Instance.OrderedRarities)
        {
            var chip = MaterialPrefab();
            MaterialLayout.Add(chip);
            var component = chip.GetComponent<MaterialComponent>()!;
            component.Setup(rarity, 0);
            chips.Add(component);
        }
        foreach (var rarity in DataLoader.Instance.OrderedRarities.AsEnumerable().Reverse())
        {
            var row = ChancePrefab(rarity);
            MakingChancesLayout.Add(row);
            chanceRows.Add((rarity, row.GetComponent<RarityChanceComponent>()!));
        }
        foreach (var (slot, button, _) in SelectGearComponents)
            button.Clicked += () => Pick(slot);
        ForgeSlot.Button.Interactable = false;
        SelectButton.Clicked += ConfirmSelect;
        ResetButton.Clicked += Reset;
        RVFinishButton.Clicked += RVFinish;
        ConfirmMaterialsButton.Clicked += ConfirmMaterials;
        SkipTimerButton.Clicked += SkipTimer;
        TimerCollectButton.Clicked += CollectTimer;
        CollectButton.Clicked += Collect;
        ReforgeButton.Clicked += Reforge;
        CloseButton.Clicked += Close;
        foreach (var info in InfoButtons)
            info.Clicked += Info;
    }

    protected override void DisplayInternal()
    {
        reveal = null;
        forgeData = ForgeOrders.Stored(slotIndex) ?? new ForgeProgressData();
        pickedSlot = forgeData.GearSlot;
        RefreshChips();
        RefreshDisplayedChances();
        if (forgeData.EndTime > 0)
            SetTimerState();
        else
            SetSelectingState();
    }

    /// <summary>A result shown but not collected goes to the gear choice all the same.</summary>
    protected override void CloseInternal()
    {
        reveal?.HandOver();
        reveal = null;
        ForgeTab.Current?.Refresh();
    }

    private void Show(SceneObject? state)
    {
        SelectingContainer.SetActive(state == SelectingContainer);
        MakingContainer.SetActive(state == MakingContainer);
        TimerContainer.SetActive(state == TimerContainer);
        AnimationContainer.SetActive(state == AnimationContainer);
    }

    public void SetSelectingState()
    {
        Show(SelectingContainer);
        foreach (var (slot, _, selected) in SelectGearComponents)
            selected.SetActive(slot == pickedSlot);
        SelectButton.Interactable = pickedSlot != Slot.None;
        SelectingTitle.Text = pickedSlot == Slot.None ? Texts.Get("UI.Label.ForgePick") : Texts.Get(ForgeSlots.NameKey(pickedSlot));
        ForgeSlot.Refresh(pickedSlot == Slot.None ? null : forgeData, true);
    }

    private void Pick(Slot slot)
    {
        if (pickedSlot == slot)
            return;
        pickedSlot = slot;
        forgeData.GearSlot = slot;
        AudioController.Instance?.Play2DAudioClip("forge_hammer");
        App.Tweens.Cancel(ForgeSlot.Owner);
        ForgeSlot.Owner.Transform.LocalScale = System.Numerics.Vector3.One;
        Engine.Tweens.TransformTweens.PunchScale(App.Tweens, ForgeSlot.Owner.Transform, new System.Numerics.Vector3(1.1f, 1.1f, 1), 0.5f);
        SetSelectingState();
    }

    public void ConfirmSelect()
    {
        if (pickedSlot == Slot.None)
            return;
        forgeData.GearSlot = pickedSlot;
        SetMakingState();
    }

    public void SetMakingState()
    {
        Show(MakingContainer);
        RefreshMakingButtons();
        ForgeSlot.Refresh(forgeData, true);
    }

    public void SetTimerState()
    {
        Show(TimerContainer);
        ForgeSlot.Refresh(forgeData, true);
        RefreshTimer();
    }

    public void Info() => ForgeInfoPanel.Instance?.Display();
}
