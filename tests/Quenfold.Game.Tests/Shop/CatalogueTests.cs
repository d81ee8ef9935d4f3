/*
 * Parses the catalogue from the content folder with IAPConfig.Parse, once as it stands and once
 * for each deliberately broken copy. The good parse is checked for its products, its daily track
 * and the order of its shop gear sets. A broken copy is made by replacing text in memory, and must
 * throw InvalidDataException with a telling message.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Tests.Shop;

/// <summary>A bad catalogue entry fails with its product id; the shipped one reads.</summary>
public sealed class CatalogueTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(ContentLocator.Find(), "Config", IAPConfig.FileName));

    [Fact]
    public void The_shipped_catalogue_holds_the_path_products_and_two_non_consumables()
    {
        var config = IAPConfig.Parse(Shipped);
        Assert.All(IAPConfig.PathProductIds, id => Assert.NotNull(config.Find(id)));
        // Compared in order, so vip_pack has to stand before basic_no_ads in Items.
        Assert.Equal(["vip_pack", "basic_no_ads"], config.Items.Where(i => !i.IsConsumable).Select(i => i.Id));
        Assert.Equal(7, config.DailyTrack.Count);
        var sets = config.OfKind<GearSetIAPItem>().Where(s => s.Id.StartsWith("gear_set_shop", StringComparison.Ordinal)).ToList();
        // OrderBy is stable, so the two lists match exactly when the sets already stand by rising
        // RarityOffset; equal offsets may keep any order.
        Assert.Equal(sets.OrderBy(s => s.RarityOffset).Select(s => s.Id), sets.Select(s => s.Id));
    }

    [Theory]
    [InlineData("\"Id\": \"pet_food\", \"Price\": \"$1.99\"", "\"Id\": \"pet_food\", \"Price\": \"\"", "\"pet_food\" has no price")]
    [InlineData("{ \"Kind\": \"GenericIAPItem\", \"Id\": \"basic_no_ads\"", "{ \"Kind\": \"Mystery\", \"Id\": \"basic_no_ads\"", "\"basic_no_ads\" has an unknown kind")]
    [InlineData("\"ShardAmount\": 120", "\"ShardAmount\": 120, \"Colour\": 3", "\"hero_shard_large\"")]
    [InlineData("\"Rewards\": [{ \"id\": \"contract\", \"amount\": 50 }]", "\"Rewards\": []", "\"contracts_large\" holds no rewards")]
    [InlineData("\"Id\": \"gear_single\"", "\"Id\": \"gear_one\"", "\"gear_single\" is missing")]
    public void A_bad_entry_names_its_product(string shipped, string broken, string message)
    {
        // Replace does nothing when the text is absent. This check makes a reworded catalogue fail
        // here, instead of leaving the copy unbroken.
        Assert.Contains(shipped, Shipped);
        var error = Assert.Throws<InvalidDataException>(() => IAPConfig.Parse(Shipped.Replace(shipped, broken)));
        Assert.Contains(message, error.Message);
    }
}
