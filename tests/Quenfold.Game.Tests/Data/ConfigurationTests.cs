/*
 * Checks the rules by which settings are looked up, parsed and replaced: the tuning file, the
 * remote items, the pacing cohort and the choice of language. Most cases build a small
 * configuration in memory and ask it directly. The remote item test instead starts a model fixture
 * with its own remote JSON, because it reads the shared Instance properties.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Data;

public sealed class ConfigurationTests
{
    /// <summary>
    /// The rows fit a start of 2 and one more for each full 20 sections, capped at 5. Section 59
    /// holds two full steps and gives 4, section 60 holds three and gives 5, and section 500 stays
    /// at the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(59, 4)]
    [InlineData(60, 5)]
    [InlineData(500, 5)]
    public void Subsections_grow_with_the_section_up_to_the_maximum(int section, int subsections) =>
        Assert.Equal(subsections, new GameConfig().GetSubsectionCount(section));

    [Fact]
    public void Look_ups_clamp_or_fall_back_to_the_first_entry()
    {
        // Both slot entries are for the helmet on purpose: the first match wins. An unknown biome
        // falls back to the first entry, a rank outside the list is clamped to its nearest end,
        // and a slot without an entry gives null.
        var config = new GameConfig
        {
            Biomes = [new BiomeAssets { Name = "forest_biome" }, new BiomeAssets { Name = "desert_biome" }],
            RankColoring = [new RankColoring { Laurel = "first" }, new RankColoring { Laurel = "last" }],
            SlotMaps = [new SlotMap { Slot = Slot.Helm, Name = "a" }, new SlotMap { Slot = Slot.Helm, Name = "b" }],
            OnboardingDrops = ["mainhand_0"],
        };
        Assert.Equal("forest_biome", config.GetBiome("moon_biome").Name);
        Assert.Equal("desert_biome", config.GetBiome("desert_biome").Name);
        Assert.Equal(("first", "last"), (config.GetRankColoring(-3).Laurel, config.GetRankColoring(99).Laurel));
        Assert.Equal("a", config.GetSlot(Slot.Helm)!.Name);
        Assert.Null(config.GetSlot(Slot.Ring));
        // The alternative list has not been filled yet, so the plain drops are used even with the
        // switch on.
        Assert.Equal(["mainhand_0"], config.GetOnboardingDrops(enableWeaponArtAB: true));
        config.OnboardingDropsAB = ["mainhand_1"];
        Assert.Equal(["mainhand_1"], config.GetOnboardingDrops(enableWeaponArtAB: true));
        Assert.Equal(["mainhand_0"], config.GetOnboardingDrops(enableWeaponArtAB: false));
    }

    [Fact]
    public void The_tuning_asset_rejects_an_unknown_field_and_a_bad_colour_naming_the_file()
    {
        // The field name lacks its last letter. An ignored typo would silently leave the default
        // in force, so parsing must fail and name both file and field.
        var unknown = Assert.Throws<SheetLoadException>(() => GameConfigFile.Parse("{\"PrestigeStatMul\": 2}", "GameConfig.json"));
        Assert.Contains("GameConfig.json", unknown.Message, StringComparison.Ordinal);
        Assert.Contains("PrestigeStatMul", unknown.Message, StringComparison.Ordinal);
        Assert.Throws<SheetLoadException>(() => GameConfigFile.Parse("{\"HeroDeadColor\": \"grey\"}", "GameConfig.json"));
        Assert.Equal(2f, GameConfigFile.Parse("{\"PrestigeStatMult\": 2}", "GameConfig.json").PrestigeStatMult);
    }

    [Fact]
    public void A_remote_list_replaces_its_default_and_unknown_items_or_fields_are_rejected()
    {
        var source = new RemoteConfigSource("{\"BossChestConfig\":{\"HeroIds\":[\"hero_3\",\"hero_4\"]}}", "test.json");
        // The two heroes stand alone: the default hero_0 is replaced, not added to.
        Assert.Equal(["hero_3", "hero_4"], source.GetItemOrDefault<BossChestConfig>().HeroIds);
        Assert.Equal(["hero_0"], new RemoteConfigSource("{}", "test.json").GetItemOrDefault<BossChestConfig>().HeroIds);
        // Unknown names are refused in the constructor, before any item is asked for.
        Assert.Contains("unknown remote item 'Nope'", Assert.Throws<SheetLoadException>(() => new RemoteConfigSource("{\"Nope\":{}}", "test.json")).Message, StringComparison.Ordinal);
        Assert.Contains("Hammer", Assert.Throws<SheetLoadException>(() => new RemoteConfigSource("{\"BossChestConfig\":{\"Hammer\":1}}", "test.json")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Remote_items_are_fetched_once_except_the_pet_shop_item()
    {
        // Both pacing switches are on, to show that the second version wins and brings its own
        // sheet folder.
        using var game = new ModelFixture(remoteJson: "{\"CoreGamePacingV1\":{\"EnableCoreGamePacingV1\":true},\"CoreGamePacingV2\":{\"EnableCoreGamePacingV2\":true}}");
        Assert.Same(ZindleGameConfig.Instance, ZindleGameConfig.Instance);
        Assert.NotSame(PetShopComponentsConfig.Instance, PetShopComponentsConfig.Instance);
        Assert.Equal((Pacing.PacingCohort.V2, "Game_Data_1.5"), (CoreGamePacing.Cohort, CoreGamePacing.SheetPath));
    }

    [Fact]
    public void The_first_language_is_the_fallback_and_a_saved_unknown_code_is_ignored()
    {
        LanguageDefinition[] languages = [new() { Code = "en", SystemLanguage = "English" }, new() { Code = "de", SystemLanguage = "German" }];
        // A saved code that is on the list comes first, then the system language, then the first
        // entry. Here "xx" is not on the list, so German decides.
        Assert.Equal("de", LocalizationService.Resolve(languages, "xx", "German"));
        Assert.Equal("en", LocalizationService.Resolve(languages, null, "Finnish"));
        Assert.Equal("de", LocalizationService.Resolve(languages, "de", "English"));
        Assert.Equal(1, DataLoader.GetLanguageDefinitionIndexByCode(languages, "de"));
        // An unknown code gives 0, the same index as a real match on the first language, so
        // callers cannot tell the two apart.
        Assert.Equal(0, DataLoader.GetLanguageDefinitionIndexByCode(languages, "fr"));
    }
}
