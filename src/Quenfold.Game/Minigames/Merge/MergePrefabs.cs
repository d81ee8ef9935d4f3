/*
 * Assembles scene objects in code from flat sprites, colliders and board components, and returns
 * them without adding them to a scene. ItemSpawnController uses Item for its rows, and
 * GridHighlightController uses Mark for its three kinds. The template sets are also what
 * MergeContentRule checks the tables against, so a new item template needs both an entry in the
 * set and a case in Item.
 */
using System.Collections.ObjectModel;
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Physics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// The board's object templates by id: the cell of a level, the items by their row's prefab id, the lock and the
/// marks. Pictures lie flat under the camera, so every sprite here stands on its centre.
/// </summary>
public static class MergePrefabs
{
    public const string CellTemplate = "grid_cell";
    public const string MergeItemTemplate = "merge_item";
    public const string FixedItemTemplate = "fixed_item";
    public const string CellHighlight = "cell_highlight";
    public const string PotentialMerge = "cell_potential_merge";
    public const string Merge = "cell_merge";

    /// <summary>
    /// Wrapped as read-only because the sets are shared by the factories and the content check, and
    /// a cast back to HashSet must not allow changes.
    /// </summary>
    public static readonly IReadOnlySet<string> CellTemplates = new ReadOnlySet<string>(new HashSet<string>(StringComparer.Ordinal) { CellTemplate });
    public static readonly IReadOnlySet<string> ItemTemplates = new ReadOnlySet<string>(new HashSet<string>(StringComparer.Ordinal) { MergeItemTemplate, FixedItemTemplate });

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Cell(Application app, string cellId)
    {
        if (!CellTemplates.Contains(cellId))
            throw new ArgumentException("No cell template is named '" + cellId + "'");
        var cell = new SceneObject(app, "cell");
        // The sprites measure 1.02 against a collider of 1, so each picture reaches slightly past
        // the area that takes input.
        var light = Flat(app, "light", "Merge/cell_light", 1.02f);
        var dark = Flat(app, "dark", "Merge/cell_dark", 1.02f);
        cell.Add(light, dark);
        cell.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1) });
        cell.AddComponent(new GridCell { Renders = [light, dark], OnSelectSFX = "select" });
        return cell;
    }

    public static SceneObject Item(Application app, GridItemData data)
    {
        var item = new SceneObject(app, data.id);
        var render = Flat(app, "render", "Merge/" + data.icon, 0.86f);
        // Items use a bias of 1, locks 0.5 and marks 0.2, which keeps the order among things on
        // one cell independent of when they were added.
        render.GetComponent<Sprite>()!.SortBias = 1;
        item.Add(render);
        item.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.2f, 0.8f) });
        // The picture was already set above with its "Merge/" prefix. LoadRenderImageFromData is
        // off because GridItem.Initialise would otherwise replace it with the bare icon name.
        GridItem component = data.prefabId switch
        {
            MergeItemTemplate => new MergeGridItem { Render = render, LoadRenderImageFromData = false, OnDragSFX = "drag", OnSelectSFX = "select" },
            FixedItemTemplate => new GridItem { Render = render, LoadRenderImageFromData = false, CanDrag = false, OnSelectSFX = "select" },
            _ => throw new ArgumentException("No item template is named '" + data.prefabId + "' (item '" + data.id + "')"),
        };
        item.AddComponent(component);
        return item;
    }

    public static SceneObject Lock(Application app)
    {
        var lockObject = Flat(app, "cell_lock", "Merge/cell_lock", 0.7f);
        lockObject.GetComponent<Sprite>()!.SortBias = 0.5f;
        return lockObject;
    }

    /// <summary>
    /// The kind serves as both object name and picture name, so it must match a picture under
    /// "Merge/".
    /// </summary>
    public static SceneObject Mark(Application app, string kind)
    {
        var mark = Flat(app, kind, "Merge/" + kind, 1);
        mark.GetComponent<Sprite>()!.SortBias = 0.2f;
        return mark;
    }

    /// <summary>
    /// Adds only a sprite, no collider; whatever should take input gets its collider from the
    /// caller.
    /// </summary>
    private static SceneObject Flat(Application app, string name, string picture, float size)
    {
        var flat = new SceneObject(app, name);
        flat.AddComponent(new Sprite { Picture = picture, Height = size, Pivot = Centre });
        return flat;
    }
}
