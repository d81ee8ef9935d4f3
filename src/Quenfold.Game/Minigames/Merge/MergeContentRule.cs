/*
 * Walks the item table, then the levels with their layouts, and reports each broken reference to
 * the context instead of stopping at the first. The template names are compared with the sets in
 * MergePrefabs, so a template added there is accepted here as well. Pictures and sounds that the
 * board's code names directly are required at the end.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// The merge level's part of the content check: every item row names a template, a picture and a result that
/// exist, every level has a cell template and cells, and every starting item is a row of the item table.
/// </summary>
public sealed class MergeContentRule : IContentRule
{
    /// <summary>
    /// No table row leads to names such as cell_light, which MergePrefabs.Cell spells out, so they
    /// are listed by hand and must follow changes in the code.
    /// </summary>
    private static readonly string[] Pictures =
        ["cell_light", "cell_dark", "cell_lock", "meadow", MergePrefabs.CellHighlight, MergePrefabs.PotentialMerge, MergePrefabs.Merge,
         "cell_unlock_vfx", "ground_impact_dust", "merge_vfx", "new_grid_unlock_vfx"];

    private static readonly string[] Sounds = ["success", "coin_earn", "pop", "trumpet", "small_merge_sfx", "select", "drag"];

    public void Check(ContentRuleContext context)
    {
        var data = context.Data;
        const string items = "Merge_Game_Data/GRID_ITEMS";
        foreach (var item in data.GridItemData.Values)
        {
            var place = items + " '" + item.id + "'";
            if (!MergePrefabs.ItemTemplates.Contains(item.prefabId))
                context.Error(place + ": the template '" + item.prefabId + "' does not exist");
            if (item.mergeResult.Length > 0 && !data.GridItemData.ContainsKey(item.mergeResult))
                context.Error(place + ": the merge result '" + item.mergeResult + "' is not an item");
            // Merging works only on MergeGridItem, which MergePrefabs.Item creates for this
            // template alone; under another template the result would never be reached.
            if (item.mergeResult.Length > 0 && item.prefabId != MergePrefabs.MergeItemTemplate)
                context.Error(place + ": it merges, so its template must be '" + MergePrefabs.MergeItemTemplate + "'");
            context.RequirePicture("Merge/" + item.icon, place);
        }
        if (data.GridLevelData.Count == 0)
            context.Error("Merge_Game_Data/GRID_LEVELS: there is no level to open");
        foreach (var level in data.GridLevelData.Values)
        {
            var place = "merge level '" + level.levelId + "'";
            if (!MergePrefabs.CellTemplates.Contains(level.cellId))
                context.Error(place + ": the cell template '" + level.cellId + "' does not exist");
            if (!data.GridLayoutData.TryGetValue(level.levelId, out var layout) || layout.tileLayer.Count == 0)
            {
                context.Error(place + ": its TILE_LAYER has no cell");
                // Without a layout there is no object layer to read, and with an empty tile layer
                // the missing cells would be reported again for the items.
                continue;
            }
            foreach (var (coord, id) in layout.objectLayer)
            {
                // An unknown id is reported first and its place is then not examined. A known item
                // without a cell is an error only from row 0 up: (2, 3) is reported, (2, -1) is
                // not.
                if (!data.GridItemData.ContainsKey(id))
                    context.Error(place + ": the item '" + id + "' at " + coord + " is not in " + items);
                else if (!layout.tileLayer.ContainsKey(coord) && coord.Y >= 0)
                    context.Error(place + ": the item '" + id + "' at " + coord + " lies where there is no cell");
            }
        }
        foreach (var picture in Pictures)
            context.RequirePicture("Merge/" + picture, "the merge board");
        foreach (var sound in Sounds)
            context.RequireSound(sound, "the merge board");
    }
}
