/*
 * Fills a hero's shard card and plays its gain as a preview, without writing the shards to the
 * profile. Init must come first: it stores the profile and reward count that WaitAnimation and
 * ShowProgress read. The chest screen waits for WaitAnimation to end before it goes on to the next
 * card.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Chest;

/// <summary>
/// The shards a chest gives one hero: the hero's face, the bar towards the next star and, for a locked hero whose
/// first threshold is reached, the unlock. The shards themselves are added when the chest closes.
/// </summary>
public sealed class HeroRewardChestComponent : Component
{
    /// <summary>
    /// The animation's time unit: an unlock takes 1 + 3 + 7 + 1 = 12 beats, 3.6 seconds, other
    /// gains 7 beats, 2.1 seconds, plus any wait for the camera.
    /// </summary>
    public const float Beat = 0.3f;
    public const float FlashSeconds = 0.5f;
    public const string MaxText = "MAX";
    public const string UnlockedKey = "UI.Chest.Unlocked";

    public required Image[] Icons { get; init; }
    public required Label Name { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required ProgressBar FillAmount { get; init; }
    public required SceneObject UnlockVFX { get; init; }
    public required SceneObject[] Stars { get; init; }

    public HeroData HeroData { get; private set; } = null!;
    public int ShardRewards { get; private set; }
    public HeroProfileInstance? HeroProfile { get; private set; }

    public void Init(HeroData hero, int shardRewards)
    {
        HeroData = hero;
        ShardRewards = shardRewards;
        // A hero without a profile is shown as locked, with no stars and a full bar.
        HeroProfile = PlayerDeckController.Instance.GetProfile(hero.Id);
        Name.Text = hero.Name;
        foreach (var icon in Icons)
            icon.Picture = hero.Profile;
        UnlockVFX.SetActive(false);
        var unlocked = HeroProfile?.IsUnlocked == true;
        LockedContainer.SetActive(!unlocked);
        UnlockedContainer.SetActive(unlocked);
        ShowProgress(0);
        // A hero's star level counts from 0, which already shows one star, as on the hero's own card.
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(unlocked && HeroProfile is { } p && i <= p.StarLevel);
    }

    public IEnumerator<object?> WaitAnimation()
    {
        var profile = HeroProfile;
        if (profile is null || profile.IsMaxStarLevel())
            yield break;
        var wasLocked = !profile.IsUnlocked;
        // The reward is passed in because the profile does not hold it yet. An unlocked hero
        // reaching a further star gets only the bar's movement.
        var unlocks = wasLocked && profile.CanStarLevelUp(ShardRewards);
        App.Tweens.Scale(Owner.Transform, 1.5f, Beat).SetEase(Ease.InOutExpo);
        yield return Wait.Seconds(Beat);
        App.Tweens.Value(Owner, 0f, 1f, Beat, ShowProgress).SetEase(Ease.InOutExpo);
        // The bar fills in one beat and rests for two; the unlock word set below would be
        // overwritten if the tween were still running.
        yield return Wait.Seconds(3 * Beat);
        if (unlocks)
        {
            UIFlasher.FlashAllUIRecursive(Owner, Color.White, FlashSeconds, false);
            UnlockVFX.SetActive(true);
            LockedContainer.SetActive(false);
            UnlockedContainer.SetActive(true);
            if (Stars.Length > 0)
                Stars[0].SetActive(true);
            Haptics.Of(App).Vibrate();
            AudioController.Instance?.Play2DAudioClip("success");
            FillAmount.Figures.Text = Shell.Utilities.Texts.Get(UnlockedKey);
            yield return Wait.Seconds(7 * Beat);
        }
        else
            yield return Wait.Seconds(2 * Beat);
        App.Tweens.Scale(Owner.Transform, 1f, Beat);
        if (wasLocked)
            ChestSeams.Current.PlayRaidStoryDialog(unlocks ? "second_hero" : "first_shard");
        // With no camera controller the comparison is false, so the wait ends at once.
        yield return Wait.While(() => CameraHighlightController.Instance?.IsAnimating() == true);
        yield return Wait.Seconds(Beat);
    }

    private void ShowProgress(float progress)
    {
        if (HeroProfile is not { } profile || profile.IsMaxStarLevel())
        {
            FillAmount.Show(1, 1, MaxText);
            return;
        }
        // The check above keeps the top star level from being used as an index here.
        var threshold = HeroData.ShardThresholds[profile.StarLevel];
        // The bar moves smoothly while the figures stay whole: 5 shards plus 10 at progress 0.25
        // fill to 7.5 but read 7, as 2.5 rounds to the even 2. Figures are not capped at the
        // threshold.
        var shown = profile.Shards + (int)Math.Round(progress * ShardRewards, MidpointRounding.ToEven);
        FillAmount.Show(profile.Shards + progress * ShardRewards, threshold, $"{shown}/{threshold}");
    }
}
