/*
 * Pays mana on either swipe. OnRVComplete and Decline both end in RewardMana, which differs only
 * by the configured amount and the side object the icons burst from. The labels are filled from
 * the same two config values when the card opens.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Videos;

/// <summary>The mana card: a left swipe still pays a little mana; the video pays the bonus in its place.</summary>
public sealed class RVManaChoice : RVChoiceCard<RVManaChoice>
{
    public const string ManaPlacement = "bonus_mana";
    public const string EarnPlacement = "mana_choice";

    public required Label[] BaseValue { get; init; }
    public required Label[] BonusValue { get; init; }

    public override string Placement => ManaPlacement;

    /// <summary>
    /// Closes the card itself, since neither caller does: Decline replaces the base version that
    /// would have closed it.
    /// </summary>
    public void RewardMana(int amount, SceneObject pivot)
    {
        Haptics.Of(App).Vibrate(RVCardEffects.HeavyPulse);
        InventoryController.Instance.AddItem(GameConfig.MANA_ITEM_ID, amount);
        ShopSeams.Current.Earn(GameConfig.MANA_ITEM_ID, amount, EarnPlacement, null);
        AudioController.Instance?.Play2DAudioClip("success");
        // The mana is already in the inventory here and no arrival callback is passed, so the
        // burst is only for show.
        RVCardEffects.Burst("mana_icon", pivot, NavBarController.Instance?.GetButton(NavBarButtonType.Rank)?.Owner.Transform);
        Close();
    }

    public override void OnRVComplete() => RewardMana(GameConfig.Instance.ManaEncounterBonusValueReward, RightPercentage);

    protected override void Decline() => RewardMana(GameConfig.Instance.ManaEncounterBaseValueReward, LeftPercentage);

    protected override void FillTexts()
    {
        var config = GameConfig.Instance;
        foreach (var label in BaseValue)
            label.Text = "+" + ConversionUtils.ToAA(config.ManaEncounterBaseValueReward, 2);
        // The view passes two labels here, the card's large amount and the one on the video side.
        foreach (var label in BonusValue)
            label.Text = "+" + ConversionUtils.ToAA(config.ManaEncounterBonusValueReward, 2);
    }
}
