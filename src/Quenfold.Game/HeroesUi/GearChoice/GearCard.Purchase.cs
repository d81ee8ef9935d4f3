/*
 * Settles an offer swiped to the right: a purchase reveals the chest bonus and closes the panel,
 * while a refusal, a missing shop or missing gear shows the failure notice and closes it too.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.HeroesUi.GearChoice;

public sealed partial class GearCard
{
    public const string PurchasePlacement = "gear_choice";

    /// <summary>A right swipe on an offer: the shop grants and equips the gear; a refusal ends the offer with nothing.</summary>
    private void Purchase()
    {
        var offer = (GearOffer)IAPItem!;
        var shop = GearOfferShop.Current;
        if (shop is null || GearInstance is null)
        {
            Declined();
            return;
        }
        shop.Purchase(offer.ProductId, GearInstance, Hero?.HeroId, EquipPlacement, purchased =>
        {
            // The shop may answer after the card is destroyed; its panel and bonus are then left
            // alone.
            if (!IsAlive)
                return;
            if (!purchased)
            {
                Declined();
                return;
            }
            DynamicDifficultyScalerController.Instance.ResetSectionDynamicDiffScale();
            RevealChestBonus();
            Panel?.Close();
        });
    }

    private void Declined()
    {
        ConfirmationPanel.Instance?.ShowPurchaseFailed();
        DeclineGearOffer();
    }
}
