/*
 * Keeps one shop tile in step with the gear set stored for its product. The first of OnCreate,
 * Refresh or a neighbour's rarity check loads the set through EnsureSet; Refresh then draws it,
 * and OnFrame runs the countdown and swaps in a new set after the end time. Redraw rebuilds the
 * pieces from Set, and Buy sells copies of those same pieces, so Redraw has to follow each change
 * of Set. CheckSameRarity folds or unfolds the tile by comparing its rarity with that of the tile
 * it gives way to.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Rewards;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.Shop.GearSets;

/// <summary>
/// A shop tile bound to one gear-set product: the stored set with its countdown, replaced when it runs out or is
/// bought. A tile that points to another gives way, folding to nothing, while both show the same rarity.
/// </summary>
public sealed class GearSetShopComponent : Component
{
    public const string Placement = "gear_set_shop";
    public const string OfferType = "gear_set";

    private readonly List<GearInstance> gearInstances = [];
    private readonly List<SceneObject> cells = [];
    /// <summary>
    /// The height the tile was built with, kept because folding overwrites the rect's own value
    /// with 0.
    /// </summary>
    private float height;
    private bool loaded;
    /// <summary>
    /// Starts at -1, which no running countdown can equal, so the first counted frame writes the
    /// timer text.
    /// </summary>
    private long shownSeconds = -1;

    public required string ProductId { get; init; }
    public required Label NameLabel { get; init; }
    public required Label TimerLabel { get; init; }
    public required Label PriceLabel { get; init; }
    public required Label RarityLabel { get; init; }
    public required Image RarityBack1 { get; init; }
    public required Button InfoButton { get; init; }
    public required Button PurchaseButton { get; init; }
    public required SceneObject GearParent { get; init; }
    public required Func<SceneObject> GearPrefab { get; init; }
    public required Image[] RarityColor { get; init; }
    public required Engine.Particles.ParticleEmitter[] RarityParticles { get; init; }

    /// <summary>The tile that this one gives way to; set once both are built.</summary>
    public GearSetShopComponent? DisableIfSameRarity { get; set; }

    public GearSet? Set { get; private set; }
    public IReadOnlyList<GearInstance> Gear => gearInstances;

    /// <summary>Whether the tile is laid out as visible.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>Each time the shop shows the tile.</summary>
    public void Refresh()
    {
        EnsureSet();
        PriceLabel.Text = IAPManager.GetLocalizedPriceText(ProductId);
        Redraw();
        CheckSameRarity();
        // Reported only after CheckSameRarity has settled Active, so a folded tile does not count
        // as shown.
        if (Active)
            ShopPurchases.Shown(ProductId, OfferType);
    }

    public void Buy()
    {
        // The reward gets a list and copies of its own, so the Redraw in the callback can clear
        // gearInstances without emptying what was bought. The set's name is likewise read at the
        // call, before the callback puts another set in its place.
        var reward = new PurchaseReward(ProductId, Placement) { Gear = [.. gearInstances.Select(g => g.Copy(g.Level))], DisplayGearForAllHeroes = true };
        ShopPurchases.Buy(ProductId, reward, () =>
        {
            DynamicDifficultyScalerController.Instance.ResetSectionDynamicDiffScale();
            Set = GearSetGenerator.RegenerateSet(ProductId);
            Redraw();
        }, Set?.Name);
    }

    protected override void OnCreate()
    {
        EnsureSet();
        PurchaseButton.Clicked += Buy;
        InfoButton.Clicked += ShowInfo;
    }

    protected override void OnFrame()
    {
        if (Set is null)
            return;
        var now = GearSet.DeviceNow();
        // The end second itself still belongs to the old set: with EndTime 1000 the timer shows 0
        // left at 1000, and the set is replaced at 1001.
        if (Set.EndTime < now)
        {
            Set = GearSetGenerator.RegenerateSet(ProductId);
            Redraw();
        }
        else if (Set.EndTime - now != shownSeconds)
        {
            // The countdown text changes once a second, not every frame.
            shownSeconds = Set.EndTime - now;
            // The remaining time is a long, so it is capped before the cast; a larger value would
            // wrap to a wrong int.
            TimerLabel.Text = ConversionUtils.ToDynamicTimer((int)Math.Min(int.MaxValue, shownSeconds));
        }
        CheckSameRarity();
    }

    // The shop may refresh a tile before it first comes to life: the set and the built height are read once, first.
    private void EnsureSet()
    {
        if (loaded)
            return;
        // Marked before the work and never reset, so a product that yields no set is not looked up
        // here again, and the height is not read back as 0 once the tile is folded.
        loaded = true;
        height = Owner.GetComponent<RectTransform>()!.SizeDelta.Y;
        Set = GearSetGenerator.GetGearSet(ProductId, true);
    }

    private void ShowInfo() => GearSetInfoPanel.Instance?.Display([.. gearInstances]);

    private void Redraw()
    {
        foreach (var cell in cells)
            cell.Destroy();
        cells.Clear();
        gearInstances.Clear();
        // The old pieces are already gone at this point, so without a set or a rarity the tile
        // shows none and Gear is empty.
        if (Set?.Rarity() is not { } rarity)
            return;
        var secondary = rarity.SecondaryColor.ToColor();
        RarityLabel.Text = rarity.Name.ToUpper(CultureInfo.InvariantCulture);
        RarityLabel.Color = secondary;
        NameLabel.Text = Texts.Get(Set.Name);
        NameLabel.Color = secondary;
        var face = rarity.Color.ToColor();
        RarityBack1.Color = face;
        foreach (var image in RarityColor)
            image.Color = face;
        foreach (var sparkle in RarityParticles)
        {
            // Channels run from 0 to 255 and the emitter takes 0 to 1, so 51 becomes 0.2.
            // Restarting with a clear keeps motes of the previous colour from lingering among the
            // new ones.
            sparkle.StartColor = new System.Numerics.Vector4(face.R / 255f, face.G / 255f, face.B / 255f, 1);
            sparkle.Stop(clear: true);
            sparkle.Play();
        }
        foreach (var id in Set.Gear)
        {
            // An id with no gear type is skipped before either list grows, so cells and
            // gearInstances keep the same count and order.
            if (DataLoader.Instance.GetGearType(id) is not { } type)
                continue;
            var piece = GearGenerator.Instance.GenerateWithLevelOffset(type, Set.LevelOffset, -1);
            gearInstances.Add(piece);
            var cell = GearPrefab();
            GearParent.Add(cell);
            cell.GetComponent<GearRewardComponent>()!.Setup(type, piece.Level, _ => ShowInfo());
            cells.Add(cell);
        }
    }

    private void CheckSameRarity()
    {
        EnsureSet();
        if (DisableIfSameRarity is not { } giveWayTo)
            return;
        // The other tile may not have been created or refreshed yet, so its set is loaded here
        // before the two are compared.
        giveWayTo.EnsureSet();
        if (giveWayTo.Set is not { } other || Set is null)
            return;
        // Ids are compared, not names or colours. Two sets that both lack a rarity also count as
        // equal, since null equals null, and fold this tile.
        var visible = Set.Rarity()?.Id != other.Rarity()?.Id;
        // Runs on each frame, so the layout is touched only when the answer changes.
        if (visible == Active)
            return;
        Active = visible;
        var rect = Owner.GetComponent<RectTransform>()!;
        // Zero scale hides the tile and zero height gives its place back to the list. The object
        // is not switched off, so OnFrame can unfold it when either set changes.
        Owner.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
        rect.SizeDelta = rect.SizeDelta with { Y = visible ? height : 0 };
    }
}
