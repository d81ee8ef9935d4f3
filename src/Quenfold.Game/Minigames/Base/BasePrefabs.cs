/*
 * Turns an entry of the base map into a scene object, choosing the builder by the entry's kind.
 * Builders start from Placed, which gives name and saved id, then add looks and controllers, and
 * Create sets the position at the end. The kind names and sets here are shared with the scene,
 * which filters entries by them, and with the content check, which reports kinds outside the set.
 */
using System.Collections.ObjectModel;
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base;

/// <summary>The base world's object templates by map kind; each family of kinds is made in a file of its own.</summary>
public static partial class BasePrefabs
{
    /// <summary>
    /// These texts are matched against the kind written in the map, case included, so changing one
    /// means changing the map too.
    /// </summary>
    public const string Tree = "tree";
    public const string Rock = "rock";
    public const string Bush = "bush";
    public const string Boulder = "boulder";
    public const string Pile = "pile";
    public const string Building = "building";
    public const string Chest = "chest";
    public const string Camp = "camp";
    public const string Mount = "mount";
    public const string StrayWorker = "stray_worker";

    public static readonly IReadOnlySet<string> NodeKinds = new ReadOnlySet<string>(new HashSet<string>(StringComparer.Ordinal) { Tree, Rock, Bush, Boulder, Pile });

    /// <summary>
    /// A new kind belongs here and in the switch of Create, and a node kind in NodeKinds as well.
    /// The stray worker is listed although Create rejects it: the scene builds strays separately,
    /// after the buildings they join.
    /// </summary>
    public static readonly IReadOnlySet<string> Kinds = new ReadOnlySet<string>(new HashSet<string>(StringComparer.Ordinal) { Tree, Rock, Bush, Boulder, Pile, Building, Chest, Camp, Mount, StrayWorker });

    public static SceneObject Create(Application app, BaseMapObject placed)
    {
        var made = placed.kind switch
        {
            Tree => Node(app, placed, "wood", "Base/tree", "Base/tree_stump", 3.4f, stacks: 3, hits: 2, regen: 25),
            Rock => Node(app, placed, "stone", "Base/rock", "Base/rock_rubble", 1.8f, stacks: 3, hits: 3, regen: 35),
            Bush => Node(app, placed, "berry", "Base/bush", "Base/bush_bare", 1.7f, stacks: 2, hits: 2, regen: 20),
            Boulder => Node(app, placed, "stone", "Base/boulder", "Base/rock_rubble", 2.4f, stacks: 8, hits: 2, regen: 0),
            Pile => PileObject(app, placed),
            Building => BuildingObject(app, placed),
            Chest => ChestObject(app, placed),
            Camp => CampObject(app, placed),
            Mount => MountObject(app, placed),
            _ => throw new FormatException(BaseMap.File + ": the object '" + placed.name + "' is of no known kind ('" + placed.kind + "')"),
        };
        // Builders leave the root unplaced, and children set by local position move along with it.
        // The map gives x and z, and y is 0 for the ground.
        made.Transform.Position = new Vector3(placed.x, 0, placed.z);
        return made;
    }

    /// <summary>The object of a map entry under its name, with the id its saved state is kept by.</summary>
    private static SceneObject Placed(Application app, BaseMapObject placed)
    {
        var made = new SceneObject(app, placed.name);
        // The id comes from the map entry, so changing a uid there cuts the object off from its
        // saved state.
        made.AddComponent(new UniqueID { ID = placed.uid });
        return made;
    }

    private static SceneObject Look(Application app, string name, string picture, float height)
    {
        var look = new SceneObject(app, name);
        // The shadow follows the height: a tree of 3.4 gets one 1.53 wide.
        look.AddComponent(new Sprite { Picture = picture, Height = height, ShadowWidth = height * 0.45f });
        return look;
    }

    /// <summary>The faded look of what lies outside the healed land.</summary>
    private static void Wither(Sprite sprite)
    {
        sprite.Grey = true;
        sprite.Tint = Palette.Withered;
    }
}
