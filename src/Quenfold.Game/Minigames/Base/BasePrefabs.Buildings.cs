/*
 * Turns a building's map entry into a scene object with its looks, scaffolding and order pad, then
 * adds exactly one main controller. All buildings share the first steps, and the entry's data
 * selects the controller: covering nodes give a BuildingBlockController, otherwise a stack box id
 * gives a BuildingHarvestController with a crate, and anything else a plain BuildingController.
 * Each controller receives the same pad, looks and scaffolding objects that were placed in the
 * tree.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Buildings;

namespace Quenfold.Game.Minigames.Base;

// Buildings on their pads, and the crate beside a production building.
public static partial class BasePrefabs
{
    /// <summary>
    /// The order of the checks matters, since covers is tested before boxUid: an entry with both
    /// becomes a building block, gets no crate, and its startUnits goes unread.
    /// </summary>
    private static SceneObject BuildingObject(Application app, BaseMapObject placed)
    {
        var building = Placed(app, placed);
        // One object per picture, in the entry's order, so position i in LevelRenders belongs to
        // looks[i]. An entry without looks yields an empty array.
        var looks = placed.looks.Select((picture, i) => Look(app, "look_" + i, picture, 4.2f)).ToArray();
        building.Add(looks);
        var scaffolding = Look(app, "scaffolding", "Base/scaffolding", 4.6f);
        // The bias draws the scaffolding in front of the looks it surrounds; it is also slightly
        // taller, 4.6 against 4.2.
        scaffolding.GetComponent<Sprite>()!.SortBias = 0.3f;
        // Looks and scaffolding sink into the earth and rise out of it.
        foreach (var sprite in looks.Append(scaffolding).Select(look => look.GetComponent<Sprite>()!))
            sprite.ClipAtGround = true;
        // Hidden at the start; the controller gets it as Scaffolding.
        scaffolding.SetActive(false);
        building.Add(scaffolding);
        var pad = new SceneObject(app, "pad");
        pad.Transform.LocalPosition = new Vector3(0, 0, -2.4f);
        // The strongly negative bias keeps the pad beneath what stands on it, and the fill's -1.5
        // puts the bar just above the pad.
        pad.AddComponent(new Sprite { Picture = "Base/pad", Height = 1.2f, Pivot = new Vector2(0.5f, 0.5f), SortBias = -2 });
        // The fill grows rightwards from the bar's left end, along the pad's front edge.
        var fill = new SceneObject(app, "FillContainer");
        // Relative to the pad, so the two offsets add up: the bar lies at z -3.35 from the
        // building. Its pivot at x 0 keeps the left end fixed while it widens.
        fill.Transform.LocalPosition = new Vector3(-0.75f, 0, -0.95f);
        fill.AddComponent(new Sprite { Picture = "Base/pad_fill", Height = 0.24f, Pivot = new Vector2(0, 0.5f), SortBias = -1.5f });
        fill.SetActive(false);
        pad.Add(fill);
        // The order box lives on the pad but is passed to whichever controller is added below,
        // which ties the pad to its building.
        var box = pad.AddComponent(new OrderBox { FillContainer = fill });
        building.Add(pad);
        // An addition to the main controller, not a replacement, so it comes before the branches
        // that return early.
        if (placed.disables.Length > 0)
            building.AddComponent(new Blocks.BuildingResourceDisabler());
        if (placed.covers.Length > 0)
        {
            building.AddComponent(new Blocks.BuildingBlockController
            {
                Id = placed.id,
                OrderBox = box,
                AddedUnlockLevel = placed.addedUnlockLevel,
                LevelRenders = looks,
                ProgressiveUnlockRenders = placed.progressive,
                Scaffolding = scaffolding,
                UpgradeDialogId = placed.upgradeDialog,
            });
            return building;
        }
        // Zero is the map's mark for having no stack box, and BaseMap.Parse treats it the same
        // way.
        if (placed.boxUid == 0)
        {
            building.AddComponent(new BuildingController
            {
                Id = placed.id,
                OrderBox = box,
                AddedUnlockLevel = placed.addedUnlockLevel,
                LevelRenders = looks,
                ProgressiveUnlockRenders = placed.progressive,
                Scaffolding = scaffolding,
            });
            return building;
        }
        // The crate is added to the building first, then its StackBox component is looked up to
        // connect it with the harvest controller.
        var stack = StackBoxObject(app, placed.boxUid);
        building.Add(stack);
        building.AddComponent(new Workers.BuildingHarvestController
        {
            Id = placed.id,
            OrderBox = box,
            AddedUnlockLevel = placed.addedUnlockLevel,
            LevelRenders = looks,
            ProgressiveUnlockRenders = placed.progressive,
            Scaffolding = scaffolding,
            StackBox = stack.GetComponent<Workers.StackBox>(),
            StartUnitCount = placed.startUnits,
        });
        return building;
    }

    /// <summary>The crate beside a production building, with the spot where its workers wait.</summary>
    private static SceneObject StackBoxObject(Application app, uint uid)
    {
        var stack = new SceneObject(app, "stack_box");
        stack.Transform.LocalPosition = new Vector3(3.4f, 0, -1.4f);
        // The crate carries an id of its own besides the building's. BaseMap.Parse rejects a map
        // in which either repeats, so the two can be told apart.
        stack.AddComponent(new UniqueID { ID = uid });
        stack.AddComponent(new Sprite { Picture = "Base/stack_box", Height = 1.4f, ShadowWidth = 1.2f, SortBias = -0.5f });
        var pile = new SceneObject(app, "pile");
        // The pile starts to the left of the crate's middle and 0.9 above the ground, and is
        // handed to StackBox as the start of the stack.
        pile.Transform.LocalPosition = new Vector3(-0.55f, 0.9f, 0);
        var idle = new SceneObject(app, "worker_idle");
        // Offsets are relative to the crate: 3.4 plus 1.8 puts the waiting spot 5.2 to the
        // building's right. The quarter turn about Y below carries the spot's local +Z onto +X.
        idle.Transform.LocalPosition = new Vector3(1.8f, 0, 0);
        // Workers line up along +x beside the crate.
        idle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        stack.Add(pile, idle);
        stack.AddComponent(new Workers.StackBox { StackStartPivot = pile, WorkerIdlePivot = idle });
        return stack;
    }
}
