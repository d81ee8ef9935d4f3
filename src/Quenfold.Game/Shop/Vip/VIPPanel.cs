/*
 * Offers the VIP pack for sale and carries out its purchase. Each showing takes the item and the
 * drawn gear ids from VIPController, turns the ids into gear instances and fills the price, icons
 * and rarity. Purchase puts those same instances into the reward, so the panel must have been
 * shown for the reward to hold gear. When the store reports success, the controller switches the
 * speed-up on, the HUD is refreshed and the panel closes. Without a VIP item, showing and buying
 * both stop early.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.Shop.Vip;

/// <summary>The VIP offer: its shards, its gear set in the set's rarity, the price; a purchase switches the speed-up on.</summary>
public sealed class VIPPanel : GamePanelController<VIPPanel>
{
    public const string Placement = "vip_purchase";
    public const string EntryPoint = "popup";

    /// <summary>
    /// Refilled at each showing and kept after closing; Info and Purchase read it, so the player is
    /// offered, told about and sold the same pieces.
    /// </summary>
    private readonly List<GearInstance> gearInstances = [];
    private PortraitCarousel? carousel;

    public required Label HeroShardLabel { get; init; }
    public required Label PriceLabel { get; init; }
    public required Label SetRarityLabel { get; init; }
    public required Image[] SetTintImages { get; init; }
    public required Image[] GearIcons { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button InfoButton { get; init; }
    public required Image[] HeroGraphic { get; init; }

    public IReadOnlyList<GearInstance> Gear => gearInstances;

    // The roster place of the portraits is the panel's own and goes on from one showing to the next.
    private PortraitCarousel Carousel => carousel ??= new PortraitCarousel(HeroGraphic);

    /// <summary>The set on show, piece by piece.</summary>
    public void Info() => GearSetInfoPanel.Instance?.Display(gearInstances);

    public void Purchase()
    {
        var vip = VIPController.Instance;
        if (vip.IAPItem is not { } item)
            return;
        // The reward gets a list of its own, so the clearing at the next showing does not empty
        // it.
        var reward = new PurchaseReward(item.Id, Placement)
        {
            Items = GearGenerator.Instance.GenerateHeroShardReward(item.HeroShardCount),
            Gear = [.. gearInstances.Select(g => g.Copy(g.Level))],
            DisplayGearForAllHeroes = true,
        };
        IAPManager.Purchase(item.Id, reward, (success, quantity) =>
        {
            // A success with a quantity of zero or less is handled as a failure, and the offer
            // stays open.
            if (!success || quantity <= 0)
            {
                ConfirmationPanel.Instance?.ShowPurchaseFailed();
                return;
            }
            vip.PurchaseResponse(success, quantity);
            // Refresh sets the button from ownership alone, so it does not matter that OnPurchased
            // may have called it already.
            VIPHUD.Instance?.Refresh();
            Close();
        }, EntryPoint);
    }

    protected override void InitPanel()
    {
        PurchaseButton.Clicked += Purchase;
        CloseButton.Clicked += Close;
        InfoButton.Clicked += Info;
        if (VIPController.Instance.IAPItem is { } item)
            HeroShardLabel.Text = "x" + item.HeroShardCount;
    }

    protected override void DisplayInternal()
    {
        var vip = VIPController.Instance;
        if (vip.IAPItem is not { } item)
            return;
        PriceLabel.Text = IAPManager.GetLocalizedPriceText(item.Id);
        ShopSeams.Current.IapShown(item.Id, EntryPoint, "vip");
        gearInstances.Clear();
        // The set is drawn first, since its draw decides the level bonus.
        var rewards = vip.GearRewards;
        // LevelOffset is 0 unless the draw hit the maximum rarity. With a gear level of 10 and a
        // fallback offset of 3, such a set comes at level 13.
        var level = GearGenerator.Instance.GetGearLevel() + vip.LevelOffset;
        foreach (var id in rewards)
            gearInstances.Add(GearGenerator.Instance.Generate(id, level, PrestigeController.Instance.Level));
        // The loop runs over the slots: four pieces in five slots hide the fifth, while pieces
        // beyond the slots stay in the reward without an icon.
        for (var i = 0; i < GearIcons.Length; i++)
        {
            var shown = i < gearInstances.Count;
            GearIcons[i].Owner.SetActive(shown);
            if (shown)
                GearIcons[i].Picture = gearInstances[i].GetGearType()?.Image;
        }
        // The first piece's rarity stands for the whole set; if it cannot be found, the label and
        // tints stay as they were.
        if (gearInstances.FirstOrDefault()?.GetGearType() is { } type && DataLoader.Instance.GetRarity(type.Rarity) is { } rarity)
        {
            SetRarityLabel.Text = rarity.Name.ToUpper(CultureInfo.InvariantCulture);
            foreach (var image in SetTintImages)
                image.Color = rarity.Color.ToColor();
        }
        // A showing may follow another without a close between, so the old turning ends before a
        // new one starts.
        StopAllRoutines();
        Carousel.Fill();
        StartRoutine(Carousel.Turn(App));
    }

    protected override void CloseInternal() => StopAllRoutines();
}
