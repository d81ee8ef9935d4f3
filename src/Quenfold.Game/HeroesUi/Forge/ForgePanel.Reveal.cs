using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.HeroesUi.Forge;

public sealed partial class ForgePanel
{
    /// <summary>
    /// Draws the result and shows it in its rarity's light. The first call draws; a later one, after the reforge
    /// video, draws again over the same chances and offers no further reforge.
    /// </summary>
    public void SetAnimationState(bool activeReforge)
    {
        if (reveal is null)
            reveal = new ForgeReveal(slotIndex, forgeData, activeReforge);
        else if (!reveal.Reforge())
            return;
        Show(AnimationContainer);
        var gear = reveal.Gear;
        var type = gear.GetGearType()!;
        var rarity = reveal.Rarity;
        var colour = rarity is null ? Theme.Palette.White : Theme.RarityColors.Face(ForgeSlots.Rarity(rarity));
        PartialRarityTintImage.Color = Halfway(colour);
        FullRarityTintImage.Color = colour;
        RarityTintedParticle.StartColor = new Vector4(colour.R, colour.G, colour.B, colour.A) / 255f;
        RarityTintedParticle.Clear();
        RarityTintedParticle.Stop();
        RarityTintedParticle.Play();
        GearIcon.Picture = type.Image;
        GearRarityLabel.Text = rarity?.Name ?? "";
        GearRarityLabel.Color = colour;
        foreach (var row in Stats)
            row.Destroy();
        Stats.Clear();
        foreach (var stat in gear.Stats)
        {
            var row = StatPrefab();
            StatContainer.Add(row);
            row.GetComponent<Shell.Motion.IconController>()!.Init(Data.IconNames.Picture(stat.Stat), Data.DataLoader.Instance.GetStat(stat.Stat)?.Name ?? stat.Stat);
            Stats.Add(row);
        }
        ReforgeButton.Owner.SetActive(reveal.CanReforge);
        CollectButton.Interactable = true;
        if (reveal.CanReforge)
            Brixel.OnRewardedVideoButtonShown(ForgeOrders.ReforgePlacement);
        AudioController.Instance?.Play2DAudioClip(rarity is { Index: >= GearChoice.GearChoiceCelebration.GrandFromRarity } ? "trumpet" : "success");
    }

    /// <summary>Halfway between white and the colour, channel by channel, alpha too.</summary>
    public static Color Halfway(Color colour) =>
        new((byte)((colour.R + 255) / 2), (byte)((colour.G + 255) / 2), (byte)((colour.B + 255) / 2), (byte)((colour.A + 255) / 2));

    public void Reforge()
    {
        if (reveal is not { CanReforge: true } current)
            return;
        AdsUtils.ShowRewardedAd(ForgeOrders.ReforgePlacement, () =>
        {
            if (reveal == current && current.CanReforge)
            {
                AnimationContainer.SetActive(false);
                SetAnimationState(false);
            }
        }, null, ignoreConfirmation: true);
    }

    /// <summary>An interstitial may come first, when one is due; collection completes whether it plays or not.</summary>
    public void Collect()
    {
        if (reveal is null)
            return;
        CollectButton.Interactable = false;
        if (AdsUtils.IsNoAdsActive() || !Brixel.AreInterstitialDisplayConditionsMet())
            CompleteCollection();
        else
            AdsUtils.ShowInterstitialAd(ForgeOrders.CollectPlacement, CompleteCollection, CompleteCollection, instant: true);
    }

    /// <summary>Hands the piece to the gear choice, once, and closes; the forge's own clan points stand for it.</summary>
    public void CompleteCollection()
    {
        if (reveal is { } shown)
        {
            reveal = null;
            shown.HandOver();
        }
        Close();
    }
}
