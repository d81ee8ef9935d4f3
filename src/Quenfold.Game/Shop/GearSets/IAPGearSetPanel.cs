/*
 * Shows one gear set on a swipe card and sells exactly the pieces it shows. InitPanel registers
 * Open for the gear-set encounter; Open rebuilds the encounter's set and hands it to Display,
 * which generates the pieces and keeps them with the item and the set's name. A swipe to the right
 * calls Buy, which reads that kept state, and one to the left closes the panel. A failed purchase
 * leaves the panel open, and the registration is withdrawn when the panel is destroyed.
 */
using System.Globalization;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.GearSets;

/// <summary>
/// The path's gear-set offer: the set's pieces on one card; swiped right it buys them, left it goes away. The path's
/// encounter opens it with <see cref="Display(GearSetIAPItem, GearSet)"/>.
/// </summary>
public sealed class IAPGearSetPanel : GamePanelController<IAPGearSetPanel>
{
    public const string Placement = "gear_set_encounter";
    public const string EntryPoint = "popup";

    private readonly List<GearInstance> gearInstances = [];
    /// <summary>
    /// Null until the first Display, and Buy does nothing while it is.
    /// </summary>
    private GearSetIAPItem? iapItem;
    private string? setName;

    public required Label PriceLabel { get; init; }
    public required Label TitleLabel { get; init; }
    public required Image RarityBack1 { get; init; }
    public required Image RarityBack2 { get; init; }
    public required GearCard[] GearCards { get; init; }
    public required SwipeComponent SwipeComponent { get; init; }
    public required Engine.Scenes.SceneObject LeftChoice { get; init; }
    public required Engine.Scenes.SceneObject RightChoice { get; init; }

    public IReadOnlyList<GearInstance> Gear => gearInstances;

    /// <summary>Shows a set made for this encounter; what a purchase grants is exactly what is shown.</summary>
    public void Display(GearSetIAPItem item, GearSet set)
    {
        iapItem = item;
        setName = set.Name;
        if (set.Rarity() is { } rarity)
        {
            TitleLabel.Text = Texts.Get(set.Name).ToUpper(CultureInfo.CurrentCulture);
            TitleLabel.Color = rarity.SecondaryColor.ToColor();
            RarityBack1.Color = rarity.Color.ToColor();
            RarityBack2.Color = rarity.SecondaryColor.ToColor();
        }
        gearInstances.Clear();
        for (var i = 0; i < GearCards.Length; i++)
        {
            // Cards past the end of the set and ids with no gear type both give null: a set of
            // three on five cards leaves cards 3 and 4 unused. Pieces beyond the number of cards
            // are neither shown nor granted.
            var type = i < set.Gear.Count ? DataLoader.Instance.GetGearType(set.Gear[i]) : null;
            // A card sits in a cell of its own; an unused one is taken out of the row whole.
            (GearCards[i].Owner.Parent ?? GearCards[i].Owner).SetActive(type is not null);
            if (type is null)
                continue;
            // Generated once per Display and kept, because Buy copies this very piece instead of
            // generating another.
            var piece = GearGenerator.Instance.GenerateWithLevelOffset(type, set.LevelOffset, -1);
            GearCards[i].Init(piece, type, false);
            GearCards[i].Draggable = false;
            GearCards[i].CompareStats(null);
            gearInstances.Add(piece);
        }
        // Comes after the loop, when the cards in use are filled and the unused cells are switched
        // off.
        GearCardView.FitCells(GearCards);
        PriceLabel.Text = item.GetPriceText();
        ShopSeams.Current.IapShown(item.Id, EntryPoint, GearSetShopComponent.OfferType);
        // The inherited overload without arguments opens the panel, so it comes last, once the
        // card is filled.
        Display();
    }

    public void Buy()
    {
        if (iapItem is not { } item)
            return;
        var reward = new PurchaseReward(item.Id, Placement) { Gear = [.. gearInstances.Select(g => g.Copy(g.Level))], DisplayGearForAllHeroes = true };
        IAPManager.Purchase(item.Id, reward, (success, quantity) =>
        {
            // A success with a quantity of 0 delivers nothing, so it is handled like a failure:
            // the message appears and the offer stays open.
            if (!success || quantity <= 0)
            {
                ConfirmationPanel.Instance?.ShowPurchaseFailed();
                return;
            }
            DynamicDifficultyScalerController.Instance.ResetSectionDynamicDiffScale();
            Close();
        }, EntryPoint, setName);
    }

    /// <summary>The path's gear-set encounter opens this offer with the set it drew when it was spawned.</summary>
    public void Open(IAPGearSetEncounter encounter)
    {
        // An encounter whose item is missing or of another type opens nothing. The ids and level
        // offset come from the encounter, so the offer shows the set already drawn, not a new one.
        if (encounter.EncounterIAPItem is GearSetIAPItem item)
            Display(item, new GearSet(item, encounter.GearIds, encounter.LevelOffset));
    }

    protected override void InitPanel()
    {
        PathOfferScreens.Of(App).Set<IAPGearSetEncounter>(Open);
        SwipeComponent.onSwipeUpdate += p => SwipeSides.Show(LeftChoice, RightChoice, p);
        SwipeComponent.onSwipe += right =>
        {
            if (right)
                Buy();
            else
                Close();
        };
    }

    /// <summary>
    /// Puts both side choices back to their resting state, as the last swipe may have left one of
    /// them highlighted.
    /// </summary>
    protected override void DisplayInternal() => SwipeSides.Show(LeftChoice, RightChoice, 0);

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        // The registration holds a delegate to this panel, so leaving it would let an encounter
        // open a destroyed one.
        PathOfferScreens.Of(App).Remove<IAPGearSetEncounter>();
    }
}
