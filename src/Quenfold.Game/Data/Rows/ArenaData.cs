/*
 * Holds one arena's trophies, encounter counts, heroes and rarity weights. Read converts a sheet
 * row, then fills the two min and max pairs from "min:max" cells through Range. Sorting and
 * drawing rarities are left to RarityTable, while names are looked up in the loader kept in Data.
 */
using System.Globalization;
using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>An ARENA row, one rung of the ladder.</summary>
public sealed class ArenaData
{
    /// <summary>
    /// Read sets this; without it Name would throw on null.
    /// </summary>
    internal DataLoader Data = null!;

    /// <summary>
    /// Passed in by the caller, not read from a column. It forms the text key and the icon name:
    /// index 3 gives "Arena.3" and "Arenas/arena_3".
    /// </summary>
    public int Index;
    public int ChestTimer;
    public int TrophyThreshold;
    public string Biome = "";
    public int TrophyWin;
    public int TrophyLose;
    public float PowerMult;
    public int MultiMonsterEncounterCountMin;
    public int MultiMonsterEncounterCountMax;
    public int MultiPvPEncounterCountMin;
    public int MultiPvPEncounterCountMax;
    public List<string> Heroes = [];
    public List<RewardMap> RarityDrop = [];
    public bool PvPMatchPlayer;

    public string Name => Data.GetLocalized("Arena." + Index.ToString(CultureInfo.InvariantCulture));
    /// <summary>An icon name (see <see cref="IconNames"/>).</summary>
    public string Icon => "Arenas/arena_" + Index.ToString(CultureInfo.InvariantCulture);

    public List<string> SortedRarities() => RarityTable.Sort(RarityDrop, Data);

    public string GetRandomRarity(GameRandom random) => RarityTable.Draw(RarityDrop, random, "of arena " + Index);

    public static ArenaData Read(SheetRow row, int index, DataLoader data)
    {
        // The rewardHeroes cell is split at '-', so a hero id in it cannot contain a hyphen, and
        // an empty text gives a list with one empty id.
        var arena = new ArenaData
        {
            Data = data,
            Index = index,
            ChestTimer = row.Int("chestTimer"),
            TrophyThreshold = row.Int("trophyThreshold"),
            Biome = row.Text("biome"),
            TrophyWin = row.Int("trophyWin"),
            TrophyLose = row.Int("trophyLose"),
            PowerMult = row.Float("powerMult"),
            Heroes = [.. row.Text("rewardHeroes").Split('-')],
            RarityDrop = row.RewardList("rarityDrop"),
            PvPMatchPlayer = row.Bool("PvPMatchPlayer"),
        };
        (arena.MultiMonsterEncounterCountMin, arena.MultiMonsterEncounterCountMax) = Range(row, "multiMonsterEncounterCount");
        (arena.MultiPvPEncounterCountMin, arena.MultiPvPEncounterCountMax) = Range(row, "multiPvPEncounterCount");
        return arena;
    }

    private static (int Min, int Max) Range(SheetRow row, string column)
    {
        // "2:4" gives (2, 4). A cell without a colon throws an error naming the column, and parts
        // after the second are ignored.
        var parts = row.Text(column).Split(':');
        if (parts.Length < 2)
            throw row.Error(column, "'" + row.Text(column) + "' is not min:max");
        return (row.ParseInt(column, parts[0]), row.ParseInt(column, parts[1]));
    }
}
