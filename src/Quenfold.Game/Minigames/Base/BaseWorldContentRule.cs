/*
 * Checks the base world's data without building any of it. The sheets and the map are read first,
 * and a failure there ends the check, since the later steps compare the two with each other. After
 * that problems are reported to the context one by one and the check goes on, so a single run can
 * list many. One item lookup, made in Check, is passed to both the sheet and the map step.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The base world's part of the content check: its sheets read, every building row has an order of known items,
/// and the map places only known kinds, buildings of the table and chests of known items, each with its pictures.
/// </summary>
public sealed class BaseWorldContentRule : IContentRule
{
    /// <summary>
    /// Names under "Base/" that code refers to directly. The list is kept by hand, while pictures
    /// named by the sheets or the map are required where those rows are checked.
    /// </summary>
    private static readonly string[] Pictures =
        ["player", "lush", "withered", "pad", "scaffolding", "tree", "tree_stump", "rock", "rock_rubble", "bush", "bush_bare", "boulder", "chest", "chest_open", "pile_base", "collect_ring", "ring_heal", "ring_upgrade", "ring_max", "harvest_hit", "deplete_puff", "chest_glow", "chest_shine", "pad_fill", "melee_swipe"];

    private static readonly string[] Sounds = ["harvest", "pop", "construction", "highlight", "success", "trumpet", "bell_ring_short"];

    public void Check(ContentRuleContext context)
    {
        var data = context.Data;
        BaseWorldSheets sheets;
        BaseMap map;
        try
        {
            // This reads the sheets into a local result and leaves BaseWorldData unfilled, so the
            // check does not alter the item table.
            sheets = BaseWorldSheets.Read(data);
            map = BaseMap.Parse(data.BaseWorldText("MAP.json"));
        }
        catch (Exception exception) when (exception is SheetLoadException or FormatException)
        {
            // Either exception leaves sheets or map unset, so nothing further can be compared.
            // Exceptions of other types pass through to the caller.
            context.Error(exception.Message);
            return;
        }
        // An item may come from the main table or from the base world's own sheet, whose rows join
        // the main table only when BaseWorldData loads.
        bool Known(string item) => data.ItemData.ContainsKey(item) || sheets.Items.Exists(i => i.id == item);
        CheckSheets(context, sheets, Known);
        CheckMap(context, sheets, map, Known);
        foreach (var picture in Pictures)
            context.RequirePicture("Base/" + picture, "the base world");
        foreach (var sound in Sounds)
            context.RequireSound(sound, "the base world");
        foreach (var key in new[] { "BASE.Collect", "BASE.LevelShort", "BASE.UnlocksAtLevel", "BASE.LevelUp", "BASE.ClearArea", "BASE.BringOrder" })
            context.RequireText(key, "the base world");
    }

    private static void CheckSheets(ContentRuleContext context, BaseWorldSheets sheets, Func<string, bool> known)
    {
        foreach (var item in sheets.Items)
        {
            context.RequirePicture(item.image, "BASE_ITEMS " + item.id);
            context.RequireText(item.name, "BASE_ITEMS " + item.id);
        }
        foreach (var row in sheets.Buildings)
        {
            // Id and level together name the row, as a building has one row per level.
            var place = "BUILDING_UPGRADES " + row.id + " level " + row.level;
            // The loop below would pass over an empty order without a word, so it is reported
            // here.
            if (row.orders.Count == 0)
                context.Error(place + ": the row has no order");
            foreach (var line in row.orders.Where(o => !known(o.itemId)))
                context.Error(place + ": the order names the unknown item '" + line.itemId + "'");
            foreach (var reward in row.rewards.Where(r => !known(r.id)))
                context.Error(place + ": the reward names the unknown item '" + reward.id + "'");
            context.RequireText(row.name, place);
        }
    }

    private static void CheckMap(ContentRuleContext context, BaseWorldSheets sheets, BaseMap map, Func<string, bool> known)
    {
        foreach (var placed in map.objects)
        {
            var place = BaseMap.File + " '" + placed.name + "'";
            // An entry of unknown kind matches none of the branches below, so it yields this one
            // error and the loop moves on. In the scene the same entry would throw in Create.
            if (!BasePrefabs.Kinds.Contains(placed.kind))
                context.Error(place + ": no object is of the kind '" + placed.kind + "'");
            if (placed.kind == BasePrefabs.Building)
            {
                // A row of any level is enough here.
                if (!sheets.Buildings.Exists(b => b.id == placed.id))
                    context.Error(place + ": the building '" + placed.id + "' has no row in BUILDING_UPGRADES");
                foreach (var look in placed.looks)
                    context.RequirePicture(look, place);
            }
            if (placed.kind == BasePrefabs.Pile)
            {
                if (!known(placed.id))
                    context.Error(place + ": the pile holds the unknown item '" + placed.id + "'");
                // PileObject forms its picture name from the id in the same way, so the two must
                // change together.
                context.RequirePicture("Base/pile_" + placed.id, place);
            }
            if (placed.kind == BasePrefabs.Chest)
            {
                try
                {
                    // The whole text is parsed before the first item is looked up, so a chest with
                    // a malformed entry reports that entry alone and not its unknown items.
                    foreach (var content in BasePrefabs.ParseContents(placed).Where(c => !known(c.itemId)))
                        context.Error(place + ": the chest holds the unknown item '" + content.itemId + "'");
                }
                catch (FormatException exception)
                {
                    // The parser's message already names the map file and the chest, so no place
                    // is put before it.
                    context.Error(exception.Message);
                }
            }
        }
    }
}
