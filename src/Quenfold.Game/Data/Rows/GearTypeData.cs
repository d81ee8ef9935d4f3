namespace Quenfold.Game.Data;

/// <summary>A GEAR_TYPE row: one kind of gear of one rarity.</summary>
public sealed class GearTypeData
{
    private const int StatColumns = 5;

    internal ITextSource Texts = null!;

    public string Id = "";
    public string Rarity = "";
    public string Name = "";
    public bool IsDrop;
    public Slot Slot;
    public string Image = "";
    public float ImageScale;
    public List<StatInfo> StatOptions = [];

    /// <summary>The key of the shown name: "UI.Label." + id, with "_ab" when the weapon-art test named it.</summary>
    public string NameKey { get; private init; } = "";

    /// <summary>
    /// The name as the player reads it, in the current language. <see cref="Name"/> stays the sheet's own words,
    /// which analytics and the log keep, and which show when the table lacks the key.
    /// </summary>
    public string LocalizedName => Texts.TryGetLocalized(NameKey, out var text) ? text : Name;

    /// <summary>With the weapon-art test on, filled AB columns replace the name and picture.</summary>
    public static GearTypeData Read(SheetRow row, bool weaponArtAB, ITextSource texts)
    {
        var id = row.Text("id");
        var namedAB = weaponArtAB && row.Text("nameAB").Length > 0;
        var gear = new GearTypeData
        {
            Texts = texts,
            Id = id,
            NameKey = "UI.Label." + id + (namedAB ? "_ab" : ""),
            Rarity = row.Text("rarity"),
            Name = Pick(row, "name", "nameAB", weaponArtAB),
            IsDrop = row.Text("isDrop") == "TRUE",
            Slot = ReadSlot(row),
            Image = Pick(row, "image", "imageAB", weaponArtAB),
            ImageScale = row.Float("imageScale"),
        };
        for (var i = 0; i < StatColumns; i++)
        {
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
        return Enum.TryParse<Slot>(raw, ignoreCase: true, out var slot) && (Enum.IsDefined(slot) || raw.All(char.IsAsciiDigit))
            ? slot
            : throw row.Error("slot", "'" + raw + "' is not a gear slot");
    }
}
