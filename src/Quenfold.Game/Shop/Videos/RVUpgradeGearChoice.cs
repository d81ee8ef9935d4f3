using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Videos;

/// <summary>
/// The gear-upgrade card: for a video, worn pieces of the team come back many levels higher, never two of one gear
/// type in a card. A team with too little gear to fill every slot gets no offer, and the card does not open.
/// </summary>
public sealed class RVUpgradeGearChoice : RVChoiceCard<RVUpgradeGearChoice>
{
    public const string UpgradePlacement = "gear_upgrade";
    public const float ForgedTextInterval = 1;

    public required GearCard[] Gears { get; init; }
    public required SceneObject DefaultLayout { get; init; }
    public required SceneObject CompareLayout { get; init; }
    public required GearUpgradeCard[] UpgradeCards { get; init; }

    /// <summary>The upgraded gear prepared for each hero, in the order they were drawn.</summary>
    public Dictionary<HeroProfileInstance, List<GearInstance>> UpgradeGearInstance { get; } = [];

    /// <summary>Insertion order of <see cref="UpgradeGearInstance"/>: a dictionary does not promise it.</summary>
    private readonly List<HeroProfileInstance> heroOrder = [];

    public override string Placement => UpgradePlacement;

    public static bool UseCompareLayout => RvUpgradeABConfig.Instance.EnableRvUpgradeAB;

    public int SlotCount => UseCompareLayout ? UpgradeCards.Length : Gears.Length;

    /// <summary>Levels the offer adds: 4% of the level, at least 10 and at most 150.</summary>
    public static int AddedLevels(int level)
    {
        var config = RVConfig.Instance;
        var scaled = (int)MathF.Round(config.GearUpgradeLevelPerc * level, MidpointRounding.ToEven);
        return Math.Min(Math.Max(scaled, config.GearUpgradeAddedLevelsMin), config.GearUpgradeAddedLevelsMax);
    }

    /// <summary>
    /// Prepares the offer before anything opens: closing from inside the opening would leave the card registered
    /// and shown, so with nothing to offer it simply never opens.
    /// </summary>
    public override void Display()
    {
        if (!IsAlive || IsOpen())
            return;
        if (!DisplayUpgradedGears())
            return;
        base.Display();
    }

    /// <summary>Draws the offer into the slots; false, with nothing kept, when the team cannot fill every slot.</summary>
    public bool DisplayUpgradedGears()
    {
        ClearOffer();
        var compare = UseCompareLayout;
        DefaultLayout.SetActive(!compare);
        CompareLayout.SetActive(compare);
        var deck = PlayerDeckController.Instance;
        var candidates = deck.ActiveHeroes.Select(deck.GetProfile).OfType<HeroProfileInstance>().Where(h => h.Gears.Count > 0).ToList();
        var ignored = new HashSet<string>(StringComparer.Ordinal);
        bool Offerable(GearInstance gear) => !ignored.Contains(gear.Id) && gear.GetGearType()?.IsDrop == true;
        var random = App.Random;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var eligible = candidates.Where(h => h.Gears.Exists(Offerable)).ToList();
            if (eligible.Count == 0)
            {
                ClearOffer();
                return false;
            }
            var hero = eligible[random.Range(0, eligible.Count)];
            var pieces = hero.Gears.Where(Offerable).ToList();
            var current = pieces[random.Range(0, pieces.Count)];
            ignored.Add(current.Id);
            var upgraded = current.Copy(current.Level + AddedLevels(current.Level));
            if (compare)
            {
                UpgradeCards[slot].Init(current, upgraded);
            }
            else
            {
                Gears[slot].SetHero(hero);
                Gears[slot].Init(upgraded, upgraded.GetGearType()!, false);
                Gears[slot].CompareStats(current);
            }
            if (!UpgradeGearInstance.TryGetValue(hero, out var list))
            {
                UpgradeGearInstance[hero] = list = [];
                heroOrder.Add(hero);
            }
            list.Add(upgraded);
        }
        if (!compare)
            GearCardView.FitCells(Gears);
        return true;
    }

    public override void OnRVComplete()
    {
        var delay = 0f;
        foreach (var hero in heroOrder)
        {
            foreach (var gear in UpgradeGearInstance[hero])
            {
                hero.EquipGear(gear);
                var name = gear.GetGearType()?.LocalizedName ?? gear.Id;
                App.Tweens.DelayedCall(null, delay += ForgedTextInterval, () => Utils.DisplayOverlayFloatingText(Texts.Get("UI.Label.Forged", name), "floating_text"));
            }
        }
        PlayerDeckController.Instance.SaveHeroes();
        Close();
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        foreach (var card in Gears)
            card.SetDraggable(false);
    }

    protected override void FillTexts() { }

    protected override IEnumerator<object?> Reveal()
    {
        if (heroOrder.Count == 0)
            yield break;
        HoldInputThroughOpening();
        var compare = UseCompareLayout;
        var slots = compare ? UpgradeCards.Select(c => c.Owner).ToArray() : Gears.Select(g => g.Owner).ToArray();
        var scales = slots.Select(o => o.Transform.LocalScale).ToArray();
        foreach (var slotObject in Gears.Select(g => g.Owner).Concat(UpgradeCards.Select(c => c.Owner)))
            slotObject.SetActive(false);
        yield return Wait.Seconds(RevealStep);
        var index = 0;
        foreach (var hero in heroOrder)
        {
            foreach (var _ in UpgradeGearInstance[hero])
            {
                var slot = slots[index];
                slot.SetActive(true);
                if (compare)
                    UpgradeCards[index].RefreshLayout();
                slot.Transform.LocalScale = Vector3.Zero;
                App.Tweens.Scale(slot.Transform, scales[index], PopTime).SetEase(Ease.OutBack);
                AudioController.Instance?.Play2DAudioClip("page_flip");
                index++;
                yield return Wait.Seconds(RevealStep);
            }
        }
        ReleaseOpeningInput();
    }

    private void ClearOffer()
    {
        UpgradeGearInstance.Clear();
        heroOrder.Clear();
    }
}
