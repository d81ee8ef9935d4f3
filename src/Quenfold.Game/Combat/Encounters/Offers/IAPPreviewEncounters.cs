/*
 * Readies three paid offers that show their goods on the path before anything is bought. Prepare
 * runs from OnStart, so EncounterIAPItem must be set by then and be of the type the class casts it
 * to. The drawn hero or gear is kept in properties, and the hero and single-gear offers hand those
 * to their panels instead of drawing again, so path and panel agree.
 */
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Offers;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>A locked hero to unlock with a set of gear; the path shows the hero dressed in it, helmet left off.</summary>
public sealed class IAPHeroUnlockEncounter : IAPEncounter
{
    public required Sprite Visual { get; init; }

    public HeroData? ChosenHero { get; private set; }
    public List<string> GearList { get; private set; } = [];

    protected override void Prepare()
    {
        var item = (HeroUnlockIAPItem)EncounterIAPItem;
        ChosenHero = item.GetHero() is { } id ? DataLoader.Instance.GetHero(id) : null;
        GearList = GearGenerator.Instance.GenerateGearSet(item.GearCount);
        // Without a hero the path picture is left as it was, and OpenPanel takes its OpenElsewhere
        // branch.
        if (ChosenHero is null)
            return;
        var preview = new HeroProfileInstance(ChosenHero.Id, 0, 0, 0);
        foreach (var gearId in GearList)
        {
            // Unknown gear ids are skipped along with the helm. This affects the preview profile
            // alone: GearList keeps all its ids for the panel.
            if (DataLoader.Instance.GetGearType(gearId) is { Slot: not Slot.Helm } type)
                preview.EquipGear(GearGenerator.Instance.Generate(type.Id, 1, 0));
        }
        Visual.Picture = "Heroes/" + ChosenHero.Id + "_full";
        Visual.Owner.AddComponent(new Player2D { Body = Visual }).Bind(preview);
    }

    public override void OpenPanel()
    {
        if (ChosenHero is not null && IAPHeroUnlockPanel.Instance is { } panel)
            panel.Display((HeroUnlockIAPItem)EncounterIAPItem, ChosenHero, GearList);
        else
            OpenElsewhere();
    }
}

/// <summary>A set of gear to buy; the path shows its pieces in the colour of the first one's rarity.</summary>
public sealed class IAPGearSetEncounter : IAPEncounter
{
    public required Sprite[] Renders { get; init; }
    public required Sprite[] Particles { get; init; }

    public List<string> GearIds { get; private set; } = [];

    /// <summary>Levels added to the set when the wanted rarity was beyond the highest one.</summary>
    public int LevelOffset { get; private set; }

    protected override void Prepare()
    {
        var item = (GearSetIAPItem)EncounterIAPItem;
        GearIds = GearGenerator.Instance.GenerateGearSet(item.GearCount, item.RarityOffset, null, out var hitMaxRarity);
        // The extra levels apply only when the generator reports that it hit the rarity cap;
        // otherwise the offset is 0.
        LevelOffset = hitMaxRarity ? item.FallbackLevelOffset : 0;
        // Walks the sprites, not the gear: with three sprites and two ids the third is hidden,
        // while ids beyond the last sprite are simply not drawn.
        for (var i = 0; i < Renders.Length; i++)
        {
            var type = i < GearIds.Count ? DataLoader.Instance.GetGearType(GearIds[i]) : null;
            Renders[i].Owner.SetActive(type is not null);
            if (type is not null)
                Renders[i].Picture = type.Image;
        }
        if (GearIds.Count > 0 && DataLoader.Instance.GetGearType(GearIds[0]) is { } first)
            LootVFX.TintGlows(Particles, first.Rarity);
        // The sound is skipped while a panel is open, but the sprites are still set up.
        if (!SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip("success");
    }

    public override void OpenPanel() => OpenElsewhere();
}

/// <summary>One piece of gear to buy, shown on the path as a drop.</summary>
public sealed class IAPSingleGearEncounter : IAPEncounter
{
    public required LootVFX LootVFX { get; init; }

    public GearInstance? GearInstance { get; private set; }

    protected override void Prepare()
    {
        var item = (GearSingleIAPItem)EncounterIAPItem;
        var generator = GearGenerator.Instance;
        // With the loot die available and an offer rarity index of 0 or more, that index sets the
        // rarity; otherwise the item's own offset does. Both branches fill hitMaxRarity, which
        // decides the level offset below.
        var ids = LootProgressionController.IsAvailable && LootProgressionController.OfferRarityIndex >= 0
            ? generator.GenerateGearSetAtRarity(1, LootProgressionController.OfferRarityIndex, null, out var hitMaxRarity)
            : generator.GenerateGearSet(1, item.RarityOffset, null, out hitMaxRarity);
        // Leaving here keeps GearInstance null, which OpenPanel checks before it offers anything.
        if (ids.Count == 0 || DataLoader.Instance.GetGearType(ids[0]) is not { } type)
            return;
        GearInstance = generator.GenerateWithLevelOffset(type, hitMaxRarity ? item.FallbackLevelOffset : 0);
        LootVFX.Show(type, false);
    }

    public override void OpenPanel()
    {
        if (GearInstance is null || GearChoicePanel.Instance is not { } choice)
        {
            OpenPanel(null);
            return;
        }
        // Passes the very instance made in Prepare, so the panel offers the gear type standing on
        // the path.
        choice.Display(new GearOffer(EncounterIAPItem.Id), GearInstance, displayAllHeroes: true);
    }
}
