using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.HeroesUi.Forge;

public sealed partial class ForgePanel
{
    /// <summary>Holding a chip this long lights the boost.</summary>
    public const float BoostAfterSeconds = 0.15f;

    /// <summary>The confirm button waits this long after the mould fills, so a hold that overruns does not press it.</summary>
    public const float ConfirmGuardSeconds = 0.5f;

    /// <summary>Reserved material flies back to its chip at a reset, at most this many icons a rarity.</summary>
    public const int MaxReturnIcons = 10;

    protected override void OnLateFrame()
    {
        if (!IsOpen())
            return;
        var boost = MakingContainer.ActiveSelf && PourChances();
        if (BoostVFX.ActiveSelf != boost)
            BoostVFX.SetActive(boost);
        if (TimerContainer.ActiveSelf && TimerActiveContainer.ActiveSelf)
        {
            Timer.Text = ConversionUtils.ToDynamicTimer((int)ForgeOrders.RemainingSeconds(forgeData));
            if (ForgeOrders.RemainingSeconds(forgeData) <= 0)
            {
                TimerActiveContainer.SetActive(false);
                TimerCompleteContainer.SetActive(true);
                ForgeSlot.Refresh(forgeData, true);
            }
        }
    }

    /// <summary>Scans the chips, lowest rarity first, and pours what is due; answers whether the boost shows.</summary>
    private bool PourChances()
    {
        var now = App.Time.RealTime;
        var boost = false;
        foreach (var rarity in DataLoader.Instance.OrderedRarities)
        {
            if (!materialComponents.TryGetValue(rarity, out var chip))
                continue;
            var due = false;
            if (chip.IsPressed)
                due = now - chip.LastSpawnTime > CollectionDelay.Evaluate((float)Math.Min(1, now - chip.PressTime));
            else
                chip.IgnoreDrag = false;
            if ((due || chip.ForceSpawn) && !forgeData.IsFull() && chip.CachedAmount > 0)
            {
                chip.IgnoreDrag = true;
                AddChance(rarity, chip);
                chip.LastSpawnTime = now;
                if (chip.IsPressed)
                    chip.SpawnsThisTouch++;
                chip.ForceSpawn = false;
                if (forgeData.IsFull())
                {
                    OnOrderFull();
                    return false;
                }
            }
            boost |= chip.IsPressed && chip.CachedAmount > 0 && now - chip.PressTime > BoostAfterSeconds;
        }
        return boost;
    }

    private void AddChance(RarityData rarity, MaterialComponent chip)
    {
        // A copy of the chip's material leaps into the mould and pops there.
        Shell.Utilities.Utils.BurstObjects(chip.Icon.Owner, Container, ForgeSlot.Owner.Transform, 1, null);
        AddDisplayedChance(rarity.Id);
        var count = forgeData.AddChance(rarity.Id, 1);
        chip.Setup(rarity, Model.InventoryController.Instance.GetAmount(rarity.ForgeMaterial) - count);
        RefreshMakingButtons();
    }

    /// <summary>One more chance of the rarity on show; a new rarity starts at one.</summary>
    public void AddDisplayedChance(string rarity)
    {
        displayedChances[rarity] = displayedChances.GetValueOrDefault(rarity) + 1;
        totalDisplayedChances++;
        RefreshDisplayedChances();
    }

    /// <summary>The mould's fill and each rarity's share of the order, the rarest on top.</summary>
    public void RefreshDisplayedChances()
    {
        ForgeSlot.SetFill(totalDisplayedChances, ForgeProgressData.MAX_CHANCE);
        foreach (var (rarity, row) in chanceComponents)
            row.Set(displayedChances.GetValueOrDefault(rarity.Id));
    }

    private void RefreshMakingButtons()
    {
        var offersFinish = ForgeOrders.OffersFinishNow(forgeData);
        if (RVFinishButton.Owner.ActiveSelf != offersFinish)
        {
            RVFinishButton.Owner.SetActive(offersFinish);
            if (offersFinish)
                Brixel.OnRewardedVideoButtonShown(ForgeOrders.FinishPlacement);
        }
        ResetButton.Owner.SetActive(forgeData.TotalChances > 0);
    }

    /// <summary>The mould is full: the chips give way to the confirm button, which waits a moment before it listens.</summary>
    private void OnOrderFull()
    {
        MaterialAddingState.SetActive(false);
        MaterialsAddedState.SetActive(true);
        App.Tweens.Cancel(ConfirmMaterialsButton.Owner);
        ConfirmMaterialsButton.Interactable = false;
        App.Tweens.DelayedCall(ConfirmMaterialsButton.Owner, ConfirmGuardSeconds, () => ConfirmMaterialsButton.Interactable = true).SetRealTime();
    }

    private void RefreshChips()
    {
        foreach (var (rarity, chip) in materialComponents)
            chip.Setup(rarity, Model.InventoryController.Instance.GetAmount(rarity.ForgeMaterial) - forgeData.GetChance(rarity.Id));
    }

    /// <summary>Drops the chances of an order being filled; nothing was spent, so the material only flies home.</summary>
    public void Reset()
    {
        if (forgeData.EndTime > 0)
            return;
        forgeData.Reset();
        ResetDisplayedChancesAndMaterials(true);
        SetMakingState();
    }

    public void ResetDisplayedChancesAndMaterials(bool animate)
    {
        if (animate)
        {
            var from = ForgeSlot.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center;
            foreach (var (id, count) in displayedChances)
            {
                if (DataLoader.Instance.GetRarity(id) is not { } rarity || !materialComponents.TryGetValue(rarity, out var chip))
                    continue;
                Utils.BurstIcons(MaterialComponent.Picture(rarity) ?? "", new System.Numerics.Vector3(from, 0), Container, chip.Owner.Transform,
                    Math.Min(count, MaxReturnIcons), 0.75f, 0.6f, "", null, haptic: true, stagger: 0.05f);
            }
        }
        displayedChances.Clear();
        totalDisplayedChances = 0;
        foreach (var (rarity, chip) in materialComponents)
            chip.SetupForPlayer(rarity);
        RefreshDisplayedChances();
    }

    public void ConfirmMaterials()
    {
        if (!forgeData.IsFull() || forgeData.EndTime > 0)
            return;
        Confirm();
    }

    /// <summary>Confirms a part-filled order as it stands, for a video; the timer then runs as for any order.</summary>
    public void RVFinish()
    {
        if (!ForgeOrders.OffersFinishNow(forgeData))
            return;
        var order = forgeData;
        AdsUtils.ShowRewardedAd(ForgeOrders.FinishPlacement, () =>
        {
            if (IsOpen() && order == forgeData && order.EndTime <= 0 && ForgeOrders.OffersFinishNow(order))
                Confirm();
        }, null, ignoreConfirmation: true);
    }

    private void Confirm()
    {
        var seconds = ForgeOrders.Confirm(slotIndex, forgeData);
        if (seconds < 1)
            SetAnimationState(true);
        else
            SetTimerState();
    }

    /// <summary>The skip video: done now, written back to the store; the panel sees it done on its next frame.</summary>
    public void SkipTimer()
    {
        var (slot, order) = (slotIndex, forgeData);
        if (order.EndTime <= 0)
            return;
        AdsUtils.ShowRewardedAd(ForgeOrders.SkipPlacement, () =>
        {
            ForgeOrders.SkipTimer(slot, order);
            if (order == forgeData)
                ForgeSlot.Refresh(order, true);
        }, null, ignoreConfirmation: true);
    }

    public void CollectTimer()
    {
        if (reveal is null && ForgeOrders.IsDone(forgeData))
            SetAnimationState(true);
    }
}
