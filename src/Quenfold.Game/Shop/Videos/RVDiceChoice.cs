/*
 * Pays loot-die charges for a watched video. FillTexts shows the configured amount as the card
 * opens, and OnRVComplete closes the card and passes GrantDice to the campaign's dice drop, or
 * calls it directly when no campaign is present. GrantDice is static and uses nothing of the card,
 * which is already closed by then.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Shop.Videos;

/// <summary>The dice card: a video for loot-die charges.</summary>
public sealed class RVDiceChoice : RVChoiceCard<RVDiceChoice>
{
    public const string DicePlacement = "bonus_dice";
    public const string EarnPlacement = "rv_dice_choice";

    public required Label DiceValue { get; init; }

    public override string Placement => DicePlacement;

    public static void GrantDice()
    {
        // Read from the config again rather than from the label, so shown and paid amounts agree
        // as long as the config does not change in between.
        var amount = LootProgressionConfig.Instance.RVRewardAmount;
        InventoryController.Instance.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, amount);
        ShopSeams.Current.Earn(GameConfig.LOOT_CHARGE_ITEM_ID, amount, EarnPlacement, null);
        LootProgressionController.SwitchOn();
        AudioController.Instance?.Play2DAudioClip("success");
        LootProgressionIcon.PlayRecharge(amount);
    }

    /// <summary>The dice drop on the path and fly into the HUD's die; the charges arrive as they land.</summary>
    public override void OnRVComplete()
    {
        Haptics.Of(App).Vibrate(RVCardEffects.HeavyPulse);
        Close();
        if (Combat.Campaign.CombatControllerIdle.Instance is { } campaign)
            campaign.PlayRewardDiceDrop(GrantDice);
        else
            GrantDice();
    }

    protected override void FillTexts() => DiceValue.Text = "+" + LootProgressionConfig.Instance.RVRewardAmount;
}
