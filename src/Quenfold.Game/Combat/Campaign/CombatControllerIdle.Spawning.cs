using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Videos;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// What the walk brings next: the ordered rules of <see cref="EncounterChoice"/> turned into encounters on the
/// path. A template or offer the content does not know is noted and the spawn becomes an ordinary fight.
/// </summary>
public sealed partial class CombatControllerIdle : IEncounterSources
{
    public const string SingleGearOfferId = "gear_single";

    private EncounterSchedule schedule = null!;
    private PathEncounter? paidOffer;
    private bool spawnedSpecialEncounter;
    private bool didShowIAPEncounter;

    /// <summary>The most recent encounter made was a special group; the win flow reads it, and clears it.</summary>
    private bool isSpecialEncounter;

    /// <summary>Set by any lost fight, in the campaign or another mode: the next spawn tries a paid offer.</summary>
    public static bool ForceShowIAP
    {
        get => SceneCache.Instance.ForceShowIAP;
        set => SceneCache.Instance.ForceShowIAP = value;
    }

    public EncounterSchedule Schedule => schedule;

    bool IEncounterSources.DidShowIAPEncounter => didShowIAPEncounter;
    bool IEncounterSources.ForceShowIAP => ForceShowIAP;
    bool IEncounterSources.StoreReady => IAPManager.Initialized;
    bool IEncounterSources.PlayerInClan => CloudClanController.Instance.MayBeInClan;
    bool IEncounterSources.ManaFull => InventoryController.Instance.GetAmount(GameConfig.MANA_ITEM_ID) >= GameConfig.Instance.RankManaMax;

    public void ResetPVPEncounterTime() => schedule.ResetPVPEncounterTime();

    private long DeviceNow() => App.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Fights done, plus the active and queued encounters that count as fights.</summary>
    private int PlanOccupancy() => SpawnRules.PlanOccupancy(Position,
        CombatScene.Instance?.ActiveEncounter is { IsAlive: true } active ? active.AdvancesSectionProgress : null,
        encounters.Select(static e => e.AdvancesSectionProgress));

    /// <summary>Under the plan, a change of biome within the section dresses the path anew and spawns at once.</summary>
    private void RefreshBiome()
    {
        if (Position.Pacing is not { } pacing || !pacing.ShouldRefreshBiome(Position.GetCurrentBiomeId()))
            return;
        ParallaxController.Instance?.ResetCache();
        nextEncounterSpawn = 0;
    }

    private int Occupancy() => Position.HasSectionPlan ? PlanOccupancy() : Position.Encounter + encounters.Count;

    private PathEncounter GenerateEncounter(CombatScene scene)
    {
        var kind = EncounterChoice.Choose(Position, schedule, this, GameConfig.Instance, encounters.Count, PlanOccupancy());
        isSpecialEncounter = false;
        var made = kind switch
        {
            EncounterKind.Boss => GenerateBoss(scene),
            EncounterKind.SectionElite => GenerateMonster(scene, elite: true),
            EncounterKind.DiceOffer => FromTemplate(scene, "rv_dice"),
            EncounterKind.PaidOffer => TakePaidOffer(),
            EncounterKind.RewardedVideoOffer => GenerateRVEncounter(scene),
            EncounterKind.PvP => FromTemplate(scene, "pvp_encounter"),
            EncounterKind.Clan => FromTemplate(scene, "clan_encounter"),
            EncounterKind.Mana => FromTemplate(scene, "rv_mana"),
            EncounterKind.Story => GenerateStoryEncounter(scene),
            EncounterKind.EndChest => GenerateChest(scene),
            EncounterKind.Review => GenerateReviewEncounter(scene),
            _ => null,
        };
        return made ?? GenerateMonster(scene, elite: false);
    }


    private PathEncounter GenerateMonster(CombatScene scene, bool elite)
    {
        if (Position.Pacing is { } pacing)
            return GeneratePlannedMonster(scene, pacing);
        var special = !elite && !spawnedSpecialEncounter
            && Position.Section >= GameConfig.Instance.SpecialEncounterStartAtSection + CampaignPosition.EncounterUnlockShift
            && App.Random.Value < 0.5f;
        spawnedSpecialEncounter |= special;
        isSpecialEncounter = special;
        return MonsterGroupFactory.Create(App, scene.EncounterParent, Position, elite, special);
    }

    /// <summary>The plan's fight for the next free place of the section.</summary>
    private PathEncounter GeneratePlannedMonster(CombatScene scene, PacingAdapter pacing) =>
        MonsterGroupFactory.CreatePlanned(App, scene.EncounterParent, pacing.FightAt(Position.Section + 1, PlanOccupancy() + 1));

    /// <summary>The end-of-subsection chest.</summary>
    private PathEncounter? GenerateChest(CombatScene scene) => FromTemplate(scene, OfferTemplates.EndChest);

    /// <summary>The gold offer once while no boost runs and none waits on the path; otherwise the gear upgrade.</summary>
    private PathEncounter? GenerateRVEncounter(CombatScene scene)
    {
        var gold = Position.IsEncounterUnlocked("rv_gold_offer", ZindleGameConfig.Instance.RVEncounterStartAtSection + CampaignPosition.EncounterUnlockShift)
            && !RVGoldEncounter.DontPresent && !RVGoldEncounter.IsBoostActive();
        if (!gold)
            return FromTemplate(scene, "rv_gear_upgrade");
        RVGoldEncounter.DontPresent = true;
        return FromTemplate(scene, "rv_gold");
    }

    private PathEncounter? GenerateStoryEncounter(CombatScene scene)
    {
        if (DataLoader.Instance.OrderedStories.Count == 0)
        {
            App.Log.Warning("[ENCOUNTER] A story is due but the sheets hold none; the walk brings a fight");
            return null;
        }
        var story = FromTemplate(scene, OfferTemplates.Story) as StoryEncounter;
        story?.Setup(schedule.NextStory());
        return story;
    }

    private PathEncounter? GenerateReviewEncounter(CombatScene scene)
    {
        schedule.CountReviewEncounter();
        return FromTemplate(scene, "review_encounter");
    }

    private PathEncounter? TakePaidOffer()
    {
        var offer = paidOffer;
        paidOffer = null;
        return offer;
    }

    /// <summary>
    /// Creates the next eligible paid offer of the sequence, at most one try per entry; the sequence moves on and is
    /// saved either way.
    /// </summary>
    bool IEncounterSources.GenerateIAPEncounter()
    {
        ForceShowIAP = false;
        var sequence = GameConfig.Instance.IAPEncounterIdsSequence;
        var index = Shell.Saving.Database.Instance.GetData(EncounterSchedule.IAPSequenceKey, 0);
        EncounterIAPItem? item = null;
        for (var attempt = 0; attempt < sequence.Length && item is null; attempt++)
        {
            var at = index < sequence.Length ? index : 0;
            var id = sequence[at];
            index = at + 1;
            var found = IAPConfig.Current?.Find(id);
            if (found is null)
                App.Log.Warning($"[ENCOUNTER] The paid-offer sequence names {id}, which the catalogue lacks; it is skipped");
            item = found is EncounterIAPItem candidate && IsIAPEncounterEligible(candidate, id) ? candidate : null;
        }
        Shell.Saving.Database.Instance.SetData(EncounterSchedule.IAPSequenceKey, index, true);
        if (item is null || CombatScene.Instance is not { } scene || FromTemplate(scene, item.EncounterPrefabId) is not IAPEncounter offer)
            return false;
        offer.EncounterIAPItem = item;
        paidOffer = offer;
        didShowIAPEncounter = true;
        return true;
    }

    private bool IsIAPEncounterEligible(EncounterIAPItem item, string id)
    {
        if (item.EncounterPrefabId.Length == 0 || !item.CanDrop() || (!item.IsConsumable && IAPManager.IsNonConsumablePurchased(item.Id)))
            return false;
        if (Position.HasSectionPlan)
            return Position.IsPlanFeatureUnlocked("iap_" + id);
        var shift = id == SingleGearOfferId ? 0 : CampaignPosition.EncounterUnlockShift;
        return Position.Section >= shift + item.StartEncounterAtSection + ZindleGameConfig.Instance.IAPEncounterUnlockOffset;
    }

    /// <summary>An encounter from its template under the encounter parent, or none, noted, when the id is unknown.</summary>
    private PathEncounter? FromTemplate(CombatScene scene, string templateId)
    {
        if (!PrefabConfig.Cache.TryGetValue(templateId, out var templates) || templates.Length == 0)
        {
            App.Log.Warning($"[ENCOUNTER] No encounter template {templateId}; the walk brings a fight instead");
            return null;
        }
        var made = templates[App.Random.Range(0, templates.Length)]();
        if (made.GetComponent<PathEncounter>() is not { } encounter)
        {
            App.Log.Warning($"[ENCOUNTER] The template {templateId} holds no path encounter; the walk brings a fight instead");
            return null;
        }
        scene.EncounterParent.Add(made);
        return encounter;
    }
}
