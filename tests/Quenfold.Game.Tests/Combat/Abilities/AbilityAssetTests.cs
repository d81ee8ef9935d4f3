/*
 * Checks that the ability file shipped with the game loads completely and that faulty ability JSON
 * is refused. The first test installs the real content into an empty config; the second hands text
 * straight to Parse, so no file is read.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Data;

namespace Quenfold.Game.Tests.Combat.Abilities;

public sealed class AbilityAssetTests
{
    [Fact]
    public void The_shipped_assets_give_every_ability_its_own_kind_sound_and_effect()
    {
        var config = new GameConfig();
        AbilityAssets.Install(config, ContentLocator.Find());

        var abilities = config.HeroAbilities.Cast<BaseAbilityScriptable>().ToList();
        Assert.Equal(18, abilities.Select(a => a.GetType()).Distinct().Count());
        // The sound follows from the id by a fixed prefix, so renaming an ability means renaming
        // its sound.
        Assert.All(abilities, a => Assert.Equal("ability_" + a.Id, a.SFX));
        Assert.Equal(18, abilities.Select(a => a.VFX).Distinct().Count());
        // A value read from the file, showing that fields special to one kind are filled in.
        // Single also fails if there is not exactly one ranger.
        Assert.Equal(2.5f, abilities.OfType<RangerAbility>().Single().IncreaseTeamDodgeSeconds);
    }

    /// <summary>
    /// In order: an unknown kind, a field the kind does not have, an id used by two abilities, and
    /// an entry without a kind.
    /// </summary>
    [Theory]
    [InlineData("""[{ "Kind": "Nothing", "Id": "x" }]""", "no ability kind 'Nothing'")]
    [InlineData("""[{ "Kind": "OrcAbility", "Id": "orc", "Armour": 1 }]""", "Armour")]
    [InlineData("""[{ "Kind": "OrcAbility", "Id": "orc" }, { "Kind": "ElfAbility", "Id": "orc" }]""", "'orc' is empty or repeated")]
    [InlineData("""[{ "Id": "orc" }]""", "no Kind")]
    public void A_faulty_asset_is_an_error_naming_the_file_and_the_fault(string json, string fault)
    {
        var error = Assert.Throws<SheetLoadException>(() => AbilityAssets.Parse(json, "Config/Abilities.json"));

        // The name passed to Parse leads the message, so whoever edits the file can see where the
        // fault is.
        Assert.StartsWith("Config/Abilities.json: ", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
