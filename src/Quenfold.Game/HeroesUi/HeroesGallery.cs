using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Gallery;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.HeroesUi;

/// <summary>The hero, gear and forge screens in the states worth looking at, on a game in progress.</summary>
public static class HeroesGallery
{
    public static IReadOnlyList<GalleryPage> Pages { get; } =
    [
        Page("GearChoicePanel_EmptySlot", static _ => Choice(Sword(), wearsOne: false)),
        Page("GearChoicePanel_Comparison", static _ => Choice(Sword(), wearsOne: true)),
        Page("GearChoicePanel_FiveHeroes", static _ =>
        {
            // Unlocked as the game does it, so they join the deck and the heroes' row shows under the prompts.
            foreach (var hero in PlayerDeckController.Instance.AllHeroes.Take(5))
                PlayerDeckController.Instance.OnHeroUnlocked(hero);
            GearChoicePanel.Instance?.Display(Sword(), displayAllHeroes: true);
        }),
        Page("GearChoicePanel_MostStats", static _ => GearChoicePanel.Instance?.Display(Fullest(), resetFocusedHero: true)),
        Page("GearChoicePanel_Paid", static _ => GearChoicePanel.Instance?.Display(new GearOffer("gear_single"), Sword())),
        Page("LootProgressionPanel", static _ => LootProgressionPanel.Instance?.Display()),
        Page("AutoSellPanel", static _ => AutoSellPanel.Instance?.Display()),
        Page("HeroListTab", static _ => TavernPanel.Instance?.Display<HeroListTab>()),
        Page("HeroInfoPanel_Owned", static _ => HeroInfoPanel.Instance?.Display(PlayerDeckController.Instance.AllHeroes[0])),
        Page("HeroInfoPanel_Geared", static _ =>
        {
            var hero = PlayerDeckController.Instance.AllHeroes[0];
            var sheets = DataLoader.Instance;
            var level = 2;
            foreach (var slot in WornSlots.All.Where(s => s != Slot.Helm))
            {
                if (sheets.GearTypes.Values.FirstOrDefault(t => t.Slot == slot) is { } type)
                    hero.EquipGear(new GearInstance(type.Id) { Level = level });
                level = level * 3 % 17;
            }
            HeroInfoPanel.Instance?.Display(hero);
        }),
        Page("HeroInfoPanel_Locked", static _ => HeroInfoPanel.Instance?.Display(PlayerDeckController.Instance.AllHeroes[^1])),
        Page("HeroInfoPanel_StarUp", static _ =>
        {
            var hero = PlayerDeckController.Instance.AllHeroes[0];
            hero.AddShards(hero.GetData()!.ShardThresholds[hero.StarLevel]);
            HeroInfoPanel.Instance?.Display(hero);
            HeroInfoPanel.Instance?.Ascend();
        }),
        Page("HeroInfoPanel_LockedAbility", static _ =>
        {
            HeroInfoPanel.Instance?.Display(PlayerDeckController.Instance.AllHeroes[0]);
            HeroInfoPanel.Instance?.OnAbilityTooltip();
        }),
        Page("StatsInfoPanel", static _ => StatsInfoPanel.Instance?.Display(PlayerDeckController.Instance.AllHeroes[0])),
        Page("ForgeTab", static _ =>
        {
            ForgeGallery.Orders();
            TavernPanel.Instance?.Display<ForgeTab>();
        }),
        Page("ForgePanel_Selecting", static _ => ForgeGallery.Selecting()),
        new("ForgePanel_Making", SceneFlow.GameScene, static _ => ForgeGallery.Making(), 0.9),
        Page("ForgePanel_Timer", static _ => ForgeGallery.Timer()),
        Page("ForgePanel_Reveal", static _ => ForgeGallery.Reveal()),
        Page("ForgeInfoPanel", static _ => ForgeInfoPanel.Instance?.Display()),
        Page("PrestigePanelController", static _ => PrestigePanelController.Instance?.Display()),
        Page("PrestigeOverlayController", static _ => PrestigeOverlayController.Instance?.Display()),
        Page("UpgradeStatComponent", static app => StatUpgradeRows(app)),
    ];

    /// <summary>
    /// No screen lists stat upgrade rows yet; the gallery lays out one per stat of the first hero in a panel over the
    /// dimmed game, as a screen would hold them, so the game's buttons do not show between and beside the rows.
    /// </summary>
    private static void StatUpgradeRows(Application app)
    {
        var hero = PlayerDeckController.Instance.AllHeroes[0];
        var rows = DataLoader.Instance.OrderedStats.Take(4).Select(_ => UpgradeStatView.Build()).ToArray();
        var modal = Theme.Ui.Modal("UpgradeStatRows", out _, rows);
        app.Scenes.Active!.Add(Shell.Layout.Layers.Of("UpgradeStatRows", Shell.Layout.DrawOrder.Panels, modal));
        foreach (var (row, stat) in rows.Zip(DataLoader.Instance.OrderedStats))
            row.GetComponent<UpgradeStatComponent>()!.Init(hero, stat.Id);
    }

    private static GalleryPage Page(string name, Action<Application> show) => new(name, SceneFlow.GameScene, show, 1.5);

    /// <summary>The weapon with the most stats in the data, so the card is seen at its fullest.</summary>
    private static GearInstance Sword()
    {
        var type = DataLoader.Instance.GearTypes.Values.Where(t => t.Slot == Slot.MainHand).MaxBy(t => (t.StatOptions.Count, t.Rarity.Length))!;
        return new GearInstance(type.Id) { Level = 24, Stats = [.. type.StatOptions.Select(o => new StatInfo(o.Stat, o.Value * 12))] };
    }

    /// <summary>The piece with the most stats and, among those, the longest name, at values as large as the late game's.</summary>
    private static GearInstance Fullest()
    {
        var type = DataLoader.Instance.GearTypes.Values.MaxBy(t => (t.StatOptions.Count, t.LocalizedName.Length))!;
        return new GearInstance(type.Id) { Level = 180, Stats = [.. type.StatOptions.Select(o => new StatInfo(o.Stat, o.Value * 4_000))] };
    }

    private static void Choice(GearInstance gear, bool wearsOne)
    {
        var hero = PlayerDeckController.Instance.FocusedHero;
        hero?.Gears.RemoveAll(g => g.GetGearType()?.Slot == Slot.MainHand);
        if (wearsOne)
        {
            var worn = Sword();
            worn.Level = 12;
            worn.Stats[0].Value += 200;
            worn.Stats.RemoveAt(worn.Stats.Count - 1);
            hero?.EquipGear(worn);
        }
        GearChoicePanel.Instance?.Display(gear, resetFocusedHero: true);
    }
}
