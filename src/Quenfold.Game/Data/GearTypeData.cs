/*
 * Builds one gear entry from a sheet row: Read takes the plain cells itself, Pick chooses between
 * normal and AB columns, and ReadSlot rejects a slot it cannot accept by throwing an error for
 * that column.
 */
namespace Quenfold.Game.Data;

/// <summary>A GEAR_TYPE row: one kind of gear of one rarity.</summary>
public sealed class GearTypeData
{
    /// <summary>
    /// Columns are numbered from 0, so the pairs run from stat0 and value0 to stat4 and value4.
    /// </summary>
    private const int StatColumns = 5;

    public string Id = "";
    public string Rarity = "";
    public string Name = "";
    public bool IsDrop;
    public Slot Slot;
    public string Image = "";
    public float ImageScale;
    public List<StatInfo> StatOptions = [];

    /// <summary>With the weapon-art test on, filled AB columns replace the name and picture.</summary>
    public static GearTypeData Read(SheetRow row, bool weaponArtAB)
    {
        var gear = new GearTypeData
        {
            Id = row.Text("id"),
            Rarity = row.Text("rarity"),
            Name = Pick(row, "name", "nameAB", weaponArtAB),
            IsDrop = row.Text("isDrop") == "TRUE",
            Slot = ReadSlot(row),
            Image = Pick(row, "image", "imageAB", weaponArtAB),
            ImageScale = row.Float("imageScale"),
        };
        for (var i = 0; i < StatColumns; i++)
        {
            // An empty stat cell skips its pair without reading the value, so gaps between filled
            // pairs are allowed.
            var stat = row.Text("stat" + i);
            if (stat.Length > 0)
                gear.StatOptions.Add(new StatInfo(stat, row.Long("value" + i)));
        }
        return gear;
    }

    private static string Pick(SheetRow row, string column, string abColumn, bool weaponArtAB)
    {
        if (!weaponArtAB)
            return row.Text(column);
        var ab = row.Text(abColumn);
        return ab.Length > 0 ? ab : row.Text(column);
    }

    private static Slot ReadSlot(SheetRow row)
    {
        var raw = row.Text("slot");
        // TryParse also accepts numbers that no member has. Plain digits pass even when undefined,
        // while an undefined "-1" is refused.
        return Enum.TryParse<Slot>(raw, ignoreCase: true, out var slot) && (Enum.IsDefined(slot) || raw.All(char.IsAsciiDigit))
            ? slot
            : throw row.Error("slot", "'" + raw + "' is not a gear slot");
    }
}
