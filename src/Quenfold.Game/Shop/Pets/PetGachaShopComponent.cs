/*
 * Sells pet rolls for pet treats and keeps the tile's level, progress and price current. Roll
 * draws the pets through PetGachaController, takes the payment, and passes the pets to
 * PurchaseRewardLedger, which delivers them through the chest. Refresh redraws the whole tile at
 * start and after a roll; wallet events redraw only the parts that depend on the balance.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Pets;

/// <summary>
/// The pet gacha tile: pet treats buy rolls, each a pet through the chest. The pets, their payment and the roll
/// counts reach the save in one write, owed before they are shown, so a kill delivers them at the next start.
/// </summary>
public sealed class PetGachaShopComponent : Component
{
    public const string CurrencyId = "pet_currency";
    public const string ProductId = "pet_gacha";
    public const string Placement = "pet_shop";
    public const string SpendPlacement = "pet_gacha";

    /// <summary>
    /// Taken from the label on the first RefreshResources, before that method recolours it; read
    /// later, it could be the red.
    /// </summary>
    private Color? priceInk;

    public required Label LevelLabel { get; init; }
    public required ProgressBar ProgressFill { get; init; }
    public required Label RollsLabel { get; init; }
    public required Label PriceLabel { get; init; }
    public required SceneObject Notification { get; init; }
    public required SceneObject TagContainer { get; init; }
    public required Label TagText { get; init; }
    public required Button RollButton { get; init; }
    public required Button InfoButton { get; init; }

    public static int Cost => PetGachaController.Instance.CurrentLevel.Cost;

    public static bool CanRoll() => InventoryController.Instance.HasAmount(CurrencyId, Cost);

    /// <summary>
    /// Gives 1 even when nothing is affordable, so the price still shows one roll; CanRoll has to
    /// be checked before spending.
    /// </summary>
    public static int RollCount() => PetRolls.Count(InventoryController.Instance.GetAmount(CurrencyId), Cost);

    public void Refresh()
    {
        var gacha = PetGachaController.Instance;
        LevelLabel.Text = Texts.Get("UI.Label.Lvl") + " " + (gacha.Level + 1);
        ProgressFill.Value = gacha.CurrentLevel.Rolls <= 0 ? 1 : (float)gacha.Rolls / gacha.CurrentLevel.Rolls;
        RollsLabel.Text = string.Format("{0} / {1}", gacha.Rolls, gacha.CurrentLevel.Rolls);
        RefreshResources();
    }

    public void Roll()
    {
        if (!CanRoll())
        {
            Utils.DisplayOverlayFloatingText(Texts.Get("UI.Label.NotEnoughPetCurrency"), Utils.FloatingTextTemplate);
            return;
        }
        var count = RollCount();
        // Cost and count are fixed before the loop, because a roll can raise the level and with it
        // the price. Seven rolls begun at a cost of 10 take 70, even if the third one levels up.
        var cost = Cost;
        var gacha = PetGachaController.Instance;
        var pets = new List<GearInstance>();
        for (var i = 0; i < count; i++)
            pets.Add(gacha.Roll());
        var spent = InventoryController.Instance.RemoveItems(CurrencyId, (long)count * cost);
        ShopSeams.Current.Spend(CurrencyId, (int)spent, SpendPlacement, null);
        PurchaseRewardLedger.OweForCurrency(new PurchaseReward(ProductId, Placement) { Gear = pets, DisplayGearForAllHeroes = true });
        // Must follow the rolls, the payment and the owed reward, so that one save holds them all.
        PurchaseRewardLedger.Write();
        InventoryHUD.Instance?.RefreshSpecific(CurrencyId);
        // This delivers the oldest owed reward, which may not be this one. If the chest is busy,
        // the pets stay owed in the ledger.
        PurchaseRewardLedger.DeliverNextOwed();
        // Rolling moves the level and the roll count, which OnWallet does not redraw.
        Refresh();
    }

    protected override void OnCreate()
    {
        RollButton.Clicked += Roll;
        InfoButton.Clicked += () => PetDropInfoPanelController.Instance?.Display();
    }

    protected override void OnStart() => Refresh();

    protected override void OnActivate()
    {
        InventoryController.Instance.onItemAdded += OnWallet;
        InventoryController.Instance.onItemRemoved += OnWallet;
    }

    protected override void OnDeactivate()
    {
        InventoryController.Instance.onItemAdded -= OnWallet;
        InventoryController.Instance.onItemRemoved -= OnWallet;
    }

    private void OnWallet(string id, long amount)
    {
        if (id == CurrencyId)
            RefreshResources();
    }

    private void RefreshResources()
    {
        var can = CanRoll();
        var count = RollCount();
        Notification.SetActive(can);
        // At a cost of 10, 34 treats give one roll for 10, 70 give seven for 70, and 250 give ten
        // for 100.
        PriceLabel.Text = ConversionUtils.ToAA((long)count * Cost, 2);
        // The button's own ink when a roll is affordable, red when it is not.
        priceInk ??= PriceLabel.Color;
        PriceLabel.Color = can ? priceInk.Value : Palette.Worse;
        TagText.Text = Texts.Get("UI.Label.OpenMultiple", count);
        // Matches PetRolls.MultiFrom: counts from 5 up are multiple rolls.
        TagContainer.SetActive(count > 4);
    }
}
