using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Forge;

public sealed partial class ForgePanel
{
    /// <summary>Holding a chip this long lights the boost.</summary>
    public const float BoostAfterSeconds = 0.15f;

    /// <summary>Chips pour only while they can be seen: inside the adding state, and not once the order is full.</summary>
    protected override void OnLateFrame()
    {
        if (!IsOpen())
            return;
        if (MakingContainer.ActiveSelf && MaterialAddingState.ActiveSelf)
            PourChances();
        if (TimerContainer.ActiveSelf)
            RefreshTimer();
    }

    private void PourChances()
    {
        var now = App.Time.RealTime;
        foreach (var chip in chips)
        {
            var due = chip.IsPressed && now - chip.LastSpawnTime > CollectionDelay.Evaluate((float)Math.Min(1, now - chip.PressTime));
            if (!due && !chip.ForceSpawn)
                continue;
            chip.ForceSpawn = false;
            if (chip.RarityData is not { } rarity || chip.CachedAmount <= 0 || !ForgeOrders.TryAddChance(forgeData, rarity))
                continue;
            chip.LastSpawnTime = now;
            chip.Refresh(ForgeOrders.ChipAmount(forgeData, rarity));
            RefreshDisplayedChances();
            RefreshMakingButtons();
            if (forgeData.IsFull())
                break;
        }
    }

    private void RefreshMakingButtons()
    {
        var full = forgeData.IsFull();
        MaterialAddingState.SetActive(!full);
        MaterialsAddedState.SetActive(full);
        ResetButton.Owner.SetActive(forgeData.TotalChances > 0);
        RVFinishButton.Owner.SetActive(ForgeOrders.OffersFinishNow(forgeData));
        ConfirmMaterialsButton.Interactable = full;
    }

    private void RefreshChips()
    {
        foreach (var chip in chips)
        {
            if (chip.RarityData is { } rarity)
                chip.Refresh(ForgeOrders.ChipAmount(forgeData, rarity));
        }
    }

    /// <summary>The mould's fill and each rarity's share of the order, the rarest on top.</summary>
    public void RefreshDisplayedChances()
    {
        ForgeSlot.SetFill(forgeData.TotalChances, ForgeProgressData.MAX_CHANCE);
        foreach (var (rarity, row) in chanceRows)
            row.Set(forgeData.GetChance(rarity.Id));
    }

    public void Reset()
    {
        if (forgeData.EndTime > 0)
            return;
        forgeData.Reset();
        RefreshChips();
        RefreshDisplayedChances();
        SetMakingState();
    }

    public void ConfirmMaterials()
    {
        if (!forgeData.IsFull() || forgeData.EndTime > 0)
            return;
        Confirm();
    }

    /// <summary>Confirms a part-filled order as it stands for a video; it does not skip the timer.</summary>
    public void RVFinish()
    {
        if (!ForgeOrders.OffersFinishNow(forgeData))
            return;
        ForgeSeams.Current.ShowRewardedAd("finish_forge_order", () =>
        {
            if (IsOpen() && forgeData.EndTime <= 0)
                Confirm();
        });
    }

    private void Confirm()
    {
        var seconds = ForgeOrders.Confirm(slotIndex, forgeData);
        if (seconds < 1)
            StartReveal(true);
        else
            SetTimerState();
    }

    private void RefreshTimer()
    {
        var done = ForgeOrders.IsDone(forgeData);
        TimerActiveContainer.SetActive(!done);
        TimerCompleteContainer.SetActive(done);
        Timer.Text = ConversionUtils.ToDynamicTimer((int)ForgeOrders.RemainingSeconds(forgeData));
    }

    /// <summary>The skip video: done now, and written back to the store.</summary>
    public void SkipTimer() => ForgeSeams.Current.ShowRewardedAd("skip_forge_timer", () =>
    {
        if (forgeData.EndTime <= 0)
            return;
        ForgeOrders.SkipTimer(slotIndex, forgeData);
        ForgeSlot.Refresh(forgeData, true);
    });

    public void CollectTimer()
    {
        if (ForgeOrders.IsDone(forgeData))
            StartReveal(true);
    }

    private void StartReveal(bool offersReforge)
    {
        reveal = new ForgeReveal(slotIndex, forgeData, offersReforge);
        ShowReveal();
    }

    private void ShowReveal()
    {
        Show(AnimationContainer);
        var gear = reveal!.Gear;
        RevealCard.SetHero(PlayerDeckController.Instance.FocusedHero);
        RevealCard.Init(gear, gear.GetGearType()!, equipped: false);
        RevealCard.Draggable = false;
        RevealCard.CompareStats(null);
        ReforgeButton.Owner.SetActive(reveal.CanReforge);
        Shell.Audio.AudioController.Instance?.Play2DAudioClip("success");
    }

    public void Reforge()
    {
        if (reveal is not { CanReforge: true } current)
            return;
        ForgeSeams.Current.ShowRewardedAd("reforge", () =>
        {
            if (reveal == current && current.Reforge())
                ShowReveal();
        });
    }

    /// <summary>Hands the piece to the gear choice and closes; the forge's own clan points stand for it.</summary>
    public void Collect()
    {
        reveal?.HandOver();
        reveal = null;
        Close();
    }
}
