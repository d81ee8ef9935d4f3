using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>
/// The templates of everything but fights that the walk brings: each offer stands on the path as its own figure,
/// walks the combat path at the encounter span and grows to full size as it comes.
/// </summary>
public static class OfferTemplates
{
    public const string FigureFolder = "Ui/Path/";
    public const string EndChest = "end_chest_encounter";
    public const string Story = "story";
    public const string StoryFrame = "story_frame";
    public const float FigureHeight = 4.2f;

    /// <summary>The paid offers' templates, by the ids the catalogue names, with their pictures and their delay of calm.</summary>
    public static readonly IReadOnlyDictionary<string, (string Picture, float Delay)> PaidOffers = new Dictionary<string, (string, float)>
    {
        ["IAPGearSingleEncounter"] = ("iap_gear_single", 0.5f),
        ["IAPHeroUnlockEncounter"] = ("iap_hero_unlock", 0.5f),
        ["IAPHeroShardEncounter"] = ("iap_hero_shard", 0.5f),
        ["IAPGearSetEncounter"] = ("iap_gear_set", 0.5f),
        ["IAPContractEncounter"] = ("iap_contracts", 0.5f),
    }.AsReadOnly();

    public static void Register()
    {
        Template Unpaid<T>(string picture) where T : OfferEncounter, new() => () => Figure(picture, new T());
        var maps = new List<PrefabConfig.PrefabMap>
        {
            Map("rv_dice", Unpaid<RVDiceEncounter>("rv_dice")),
            Map("rv_gold", Unpaid<RVGoldOfferEncounter>("rv_gold")),
            Map("rv_gear_upgrade", Unpaid<RVGearUpgradeEncounter>("rv_gear_upgrade")),
            Map("rv_mana", Unpaid<RVManaEncounter>("rv_mana")),
            Map("pvp_encounter", Unpaid<PvPEncounter>("pvp_encounter")),
            Map("clan_encounter", Unpaid<ClanEncounter>("clan_encounter")),
            Map("review_encounter", Unpaid<ReviewEncounter>("review_encounter")),
            Map(Story, StoryFigure),
            Map(EndChest, () => Figure(EndChest, new CombatChest())),
        };
        foreach (var (id, (picture, delay)) in PaidOffers)
            maps.Add(Map(id, () => PaidFigure(id, picture, delay)));
        new PrefabConfig { prefabs = [.. maps] }.Initialize();
    }

    private static PrefabConfig.PrefabMap Map(string id, Template template) => new() { id = id, prefabs = [template] };

    /// <summary>A walker of the combat path standing as the picture, carrying the encounter.</summary>
    public static SceneObject Figure(string picture, PathEncounter encounter, out Sprite sprite)
    {
        var figure = new SceneObject(picture);
        sprite = figure.AddComponent(new Sprite { Picture = FigureFolder + picture, Height = FigureHeight, ShadowWidth = FigureHeight * 0.4f });
        figure.AddComponent(new ParallaxMoverPath { Span = StageLayout.EncounterSpan, PoolOnFinish = false });
        figure.AddComponent(new ParallaxScaler { Origin = new Vector3(0.6f), Target = Vector3.One });
        figure.AddComponent(encounter);
        return figure;
    }

    private static SceneObject Figure(string picture, PathEncounter encounter) => Figure(picture, encounter, out _);

    /// <summary>The story's signpost with the story's own picture on a board above it.</summary>
    private static SceneObject StoryFigure()
    {
        // The scene leans against the signpost's foot, in front of it, in a wooden frame whose border is a
        // sixteenth of the scene's height on every side.
        const float sceneHeight = FigureHeight * 0.42f;
        var board = Child("Story picture", new Vector3(0, 0, -0.3f), out var picture, sceneHeight);
        var frame = Child("Story frame", new Vector3(0, -sceneHeight / 16, -0.31f), out _, sceneHeight * 18 / 16, FigureFolder + StoryFrame);
        var figure = Figure(Story, new StoryEncounter { Render = picture });
        return figure.Add(board, frame);
    }

    private static SceneObject PaidFigure(string id, string picture, float delay)
    {
        var catalogue = IAPConfig.Current;
        T Item<T>(string productId) where T : IAPItem =>
            catalogue?.Find(productId) as T ?? throw new InvalidOperationException($"The path offer {id} needs the product {productId} in the catalogue");
        switch (id)
        {
            case "IAPHeroUnlockEncounter":
                {
                    var doll = Child("Preview hero", new Vector3(0, FigureHeight * 0.32f, -0.01f), out var visual, FigureHeight * 0.62f);
                    return Figure(picture, new IAPHeroUnlockEncounter { Visual = visual, DelayOpening = delay }).Add(doll);
                }
            case "IAPGearSetEncounter":
                {
                    // The drawn pieces stand in a row before the pedestal, in the glow of their rarity.
                    var glow = Child("Glow", new Vector3(0, -0.2f, -0.25f), out var particle, FigureHeight * 0.4f, "Effects/glow");
                    var pieces = Enumerable.Range(0, 4).Select(i => Child("Piece " + i, new Vector3((i - 1.5f) * 0.75f, 0, -0.3f), out _, FigureHeight * 0.17f)).ToArray();
                    var renders = pieces.Select(p => p.GetComponent<Sprite>()!).ToArray();
                    return Figure(picture, new IAPGearSetEncounter { Renders = renders, Particles = [particle], DelayOpening = delay }).Add(glow).Add(pieces);
                }
            case "IAPGearSingleEncounter":
                {
                    var loot = LootVFXView.Build(new Vector3(0, FigureHeight * 0.55f, -0.02f), FigureHeight * 0.35f, out var vfx);
                    return Figure(picture, new IAPSingleGearEncounter { LootVFX = vfx, DelayOpening = delay }).Add(loot);
                }
            case "IAPHeroShardEncounter":
                return Figure(picture, new IAPHeroSummonEncounter { HeroShard0 = Item<HeroShardIAPItem>("hero_shard"), HeroShard1 = Item<HeroShardIAPItem>("hero_shard_large"), DelayOpening = delay });
            default:
                return Figure(picture, new IAPContractEncounter { Item0 = Item<ResourceEncounterIapItem>("contracts"), Item1 = Item<ResourceEncounterIapItem>("contracts_large"), DelayOpening = delay });
        }
    }

    private static SceneObject Child(string name, Vector3 at, out Sprite sprite, float height, string? picture = null)
    {
        var child = new SceneObject(name);
        child.Transform.LocalPosition = at;
        sprite = child.AddComponent(new Sprite { Picture = picture, Height = height });
        return child;
    }
}
