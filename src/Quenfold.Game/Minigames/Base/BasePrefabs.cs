using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames.Base;

/// <summary>The base world's object templates by map kind: resource nodes, buildings with their pads.</summary>
public static class BasePrefabs
{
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

    public static readonly IReadOnlySet<string> NodeKinds = new HashSet<string>(StringComparer.Ordinal) { Tree, Rock, Bush, Boulder, Pile };

    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(StringComparer.Ordinal) { Tree, Rock, Bush, Boulder, Pile, Building, Chest, Camp, Mount, StrayWorker };

    private static readonly Color Withered = Color.Hex("#b7a48a");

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
        made.Transform.Position = new Vector3(placed.x, 0, placed.z);
        return made;
    }

    private static SceneObject Node(Application app, BaseMapObject placed, string item, string ready, string depleted, float height, int stacks, int hits, float regen)
    {
        var node = new SceneObject(app, placed.name);
        node.AddComponent(new UniqueID { ID = placed.uid });
        var readyRender = Look(app, "ready", ready, height);
        var depletedRender = Look(app, "depleted", depleted, height * 0.45f);
        var outside = Look(app, "out_of_circle", ready, height);
        var outsideSprite = outside.GetComponent<Sprite>()!;
        outsideSprite.Grey = true;
        outsideSprite.Tint = Withered;
        node.Add(readyRender, depletedRender, outside);
        HarvestableController harvestable = regen > 0
            ? new HarvestableRegenController { Id = item, HarvestStacks = stacks, HitsToHarvest = hits, RegenTime = regen, ReadyRender = readyRender, DepletedRender = depletedRender, OutOfCircleRender = outside }
            : new HarvestableController { Id = item, HarvestStacks = stacks, HitsToHarvest = hits, DestroyIfDepleted = true, ReadyRender = readyRender, DepletedRender = depletedRender, OutOfCircleRender = outside };
        node.AddComponent(harvestable);
        return node;
    }

    /// <summary>A heap of one item on a pallet, in layers that go one by one as it is harvested.</summary>
    private static SceneObject PileObject(Application app, BaseMapObject placed)
    {
        var node = new SceneObject(app, placed.name);
        node.AddComponent(new UniqueID { ID = placed.uid });
        var picture = "Base/pile_" + placed.id;
        var ready = Heap(app, "ready", picture, out var layers);
        var outside = Heap(app, "out_of_circle", picture, out var greyLayers);
        foreach (var layer in greyLayers)
        {
            var sprite = layer.GetComponent<Sprite>()!;
            sprite.Grey = true;
            sprite.Tint = Withered;
        }
        var depleted = new SceneObject(app, "depleted");
        var pallet = new SceneObject(app, "pallet");
        pallet.AddComponent(new Sprite { Picture = "Base/pile_base", Height = 0.55f, ShadowWidth = 1.6f, SortBias = -0.4f });
        node.Add(pallet, ready, depleted, outside);
        node.AddComponent(new Piles.HarvestablePileController
        {
            Id = placed.id,
            HarvestStacks = 6,
            HitsToHarvest = 1,
            RegenTime = 30,
            ReadyRender = ready,
            DepletedRender = depleted,
            OutOfCircleRender = outside,
            PileRenders = [.. layers, pallet],
            InCircleColor = Color.White,
            OutOfCircleColor = Withered,
        });
        return node;
    }

    /// <summary>Three layers from the bottom up, each narrower and drawn over the one below.</summary>
    private static SceneObject Heap(Application app, string name, string picture, out SceneObject[] layers)
    {
        var heap = new SceneObject(app, name);
        layers = new SceneObject[3];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = new SceneObject(app, "layer_" + i);
            layer.Transform.LocalPosition = new Vector3(0, 0.3f + i * 0.62f, 0);
            layer.AddComponent(new Sprite { Picture = picture, Height = 0.9f - i * 0.14f, SortBias = i * 0.05f });
            layers[i] = layer;
        }
        heap.Add(layers);
        return heap;
    }

    private static SceneObject BuildingObject(Application app, BaseMapObject placed)
    {
        var building = new SceneObject(app, placed.name);
        building.AddComponent(new UniqueID { ID = placed.uid });
        var looks = placed.looks.Select((picture, i) => Look(app, "look_" + i, picture, 4.2f)).ToArray();
        building.Add(looks);
        var scaffolding = Look(app, "scaffolding", "Base/scaffolding", 4.6f);
        scaffolding.GetComponent<Sprite>()!.SortBias = 0.3f;
        // Looks and scaffolding sink into the earth and rise out of it.
        foreach (var sprite in looks.Append(scaffolding).Select(look => look.GetComponent<Sprite>()!))
            sprite.ClipAtGround = true;
        scaffolding.SetActive(false);
        building.Add(scaffolding);
        var pad = new SceneObject(app, "pad");
        pad.Transform.LocalPosition = new Vector3(0, 0, -2.4f);
        pad.AddComponent(new Sprite { Picture = "Base/pad", Height = 1.2f, Pivot = new Vector2(0.5f, 0.5f), SortBias = -2 });
        // The fill grows rightwards from the bar's left end, along the pad's front edge.
        var fill = new SceneObject(app, "FillContainer");
        fill.Transform.LocalPosition = new Vector3(-0.75f, 0, -0.95f);
        fill.AddComponent(new Sprite { Picture = "Base/pad_fill", Height = 0.24f, Pivot = new Vector2(0, 0.5f), SortBias = -1.5f });
        fill.SetActive(false);
        pad.Add(fill);
        var box = pad.AddComponent(new OrderBox { FillContainer = fill });
        building.Add(pad);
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
        stack.AddComponent(new UniqueID { ID = uid });
        stack.AddComponent(new Sprite { Picture = "Base/stack_box", Height = 1.4f, ShadowWidth = 1.2f, SortBias = -0.5f });
        var pile = new SceneObject(app, "pile");
        pile.Transform.LocalPosition = new Vector3(-0.55f, 0.9f, 0);
        var idle = new SceneObject(app, "worker_idle");
        idle.Transform.LocalPosition = new Vector3(1.8f, 0, 0);
        // Workers line up along +x beside the crate.
        idle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        stack.Add(pile, idle);
        stack.AddComponent(new Workers.StackBox { StackStartPivot = pile, WorkerIdlePivot = idle });
        return stack;
    }

    /// <summary>Registers a worker template for each worker type, under the type's id.</summary>
    public static void RegisterWorkers(Application app)
    {
        foreach (var type in BaseWorldData.Instance.WorkerData.Values)
        {
            if (!app.Templates.Exists(type.id))
                app.Templates.Register(type.id, () => Worker(app, type));
        }
    }

    private static SceneObject Worker(Application app, WorkerData type)
    {
        var worker = new SceneObject(app, "worker_" + type.id);
        var look = new SceneObject(app, "Look");
        look.AddComponent(new Sprite { Picture = type.icon, Height = 1.9f, ShadowWidth = 1 });
        worker.Add(look);
        // What the worker carries rides on its head, two to a row.
        var stackPivot = new SceneObject(app, "StackPivot");
        stackPivot.Transform.LocalPosition = new Vector3(0.2f, 2.1f, 0);
        worker.Add(stackPivot);
        var animator = worker.AddComponent(new CharacterAnimator { Look = look });
        var mover = worker.AddComponent(new NPCController { MovementSpeed = type.movementSpeed, Animator = animator });
        var harvester = worker.AddComponent(new HarvesterController { DisableAutoHarvest = true, HarvestRadius = 1.6f, Display3dStack = true, StackPivot = stackPivot, stackColumn = 2 });
        worker.AddComponent(new Workers.NPCWorkerController { NPCController = mover, Harvester = harvester });
        return worker;
    }

    private static SceneObject ChestObject(Application app, BaseMapObject placed)
    {
        var chest = new SceneObject(app, placed.name);
        chest.AddComponent(new UniqueID { ID = placed.uid });
        var closed = Look(app, "closed", "Base/chest", 1.6f);
        var open = Look(app, "open", "Base/chest_open", 1.6f);
        open.SetActive(false);
        // A soft glow while the chest can be opened, rays once it is.
        var glow = Look(app, "glow", "Base/chest_glow", 2.6f);
        glow.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        var glowSprite = glow.GetComponent<Sprite>()!;
        glowSprite.ShadowWidth = 0;
        glowSprite.SortBias = -0.5f;
        var shine = Look(app, "shine", "Base/chest_shine", 3.2f);
        shine.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var shineSprite = shine.GetComponent<Sprite>()!;
        shineSprite.ShadowWidth = 0;
        shineSprite.SortBias = -0.5f;
        var pivot = new SceneObject(app, "SpawnPivot");
        pivot.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        chest.Add(glow, shine, closed, open, pivot);
        chest.AddComponent(new Shell.CameraRig.HighlightableObject { CameraZoom = 9, ZoomDuration = 1, PunchScaleOnHighlight = false });
        var animator = chest.AddComponent(new CharacterAnimator { Look = closed, OpenLook = open });
        chest.AddComponent(new ChestController
        {
            GuaranteedResources = ParseContents(placed),
            ClosedRender = closed,
            SpawnPivot = pivot,
            Animator = animator,
            ActiveWhenInCircle = [glow],
            DestroyWhenRewarded = [glow],
            ActiveWhenRewarded = [shine],
            RewardXP = placed.rewardXP,
            RewardOneTime = placed.oneTime,
        });
        return chest;
    }

    private static SceneObject MountObject(Application app, BaseMapObject placed)
    {
        var stable = new SceneObject(app, placed.name);
        stable.AddComponent(new UniqueID { ID = placed.uid });
        stable.Add(Look(app, "look", "Base/stable", 3.4f));
        stable.AddComponent(new Inclusion.PlayerForceMountTrigger { MountDialog = placed.dialog });
        return stable;
    }

    /// <summary>A worker standing in the wild, who joins the named building once the healed land reaches him.</summary>
    public static SceneObject StrayWorkerObject(Application app, BaseMapObject placed, Workers.BuildingHarvestController building)
    {
        var type = BaseWorldData.Instance.WorkerData[placed.worker];
        var made = Worker(app, type);
        made.Name = placed.name;
        made.AddComponent(new UniqueID { ID = placed.uid });
        made.Transform.Position = new Vector3(placed.x, 0, placed.z);
        made.AddComponent(new Inclusion.WorkerCircleInclusionHighlightController
        {
            WorkerId = placed.worker,
            AssignToBuilding = building,
            NPCWorkerController = made.GetComponent<Workers.NPCWorkerController>()!,
            Look = made.GetComponentInChildren<Sprite>(includeInactive: true)!,
            DestroyGObjectIfIncluded = true,
        });
        return made;
    }

    /// <summary>A camp and its sleeping members, each a character of its own on the mover with hit points.</summary>
    private static SceneObject CampObject(Application app, BaseMapObject placed)
    {
        var camp = new SceneObject(app, placed.name);
        camp.AddComponent(new UniqueID { ID = placed.uid });
        var members = new List<Camps.NPCEnemyController>();
        foreach (var (offset, i) in placed.members.Select((m, i) => (m, i)))
        {
            var member = new SceneObject(app, placed.name + "_" + i);
            member.Transform.LocalPosition = new Vector3(offset[0], 0, offset[1]);
            var look = new SceneObject(app, "Look");
            look.AddComponent(new Sprite { Picture = placed.enemy, Height = 1.8f, ShadowWidth = 1.1f });
            var hip = new SceneObject(app, "Hip");
            hip.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            member.Add(look, hip);
            var animator = member.AddComponent(new CharacterAnimator { Look = look });
            var mover = member.AddComponent(new NPCController { MovementSpeed = 4.5f, IgnoreCircleBoundaries = true, HipTransform = hip, Animator = animator });
            var hp = member.AddComponent(new Combat.Fight.HPController { HP = placed.hp, TeamTag = Camps.BaseTargets.EnemyTeam, OnHitSFX = "hit_monster" });
            members.Add(member.AddComponent(new Camps.NPCEnemyController { HPController = hp, NPCController = mover, Damage = placed.damage, AttackSFX = "enemy_growl" }));
            camp.Add(member);
        }
        camp.AddComponent(new Camps.EnemyGroupController
        {
            NPCEnemyControllers = [.. members],
            ChanceToAttack = placed.chanceToAttack,
            PersistWhenCleared = placed.persist,
            UnlockAtLevel = placed.unlockAtLevel,
            HighlightAtLevel = placed.highlightAtLevel,
            ShowDirectionArrowOnHighlight = placed.highlightAtLevel >= 0,
            CooldownTimer = placed.cooldown,
            ForceRespawnAfter = placed.forceRespawnAfter,
            OnKillRewardItemId = placed.killReward.Length > 0 ? [placed.killReward] : [],
            OnKillItemCount = placed.killCount,
            OnGroupClearedItemId = placed.clearReward,
            OnGroupClearedItemCount = placed.clearCount,
            contextUIOffset = new Vector3(0, 0.6f, 0),
        });
        return camp;
    }

    /// <summary>"item:amount-item:amount"; a malformed entry is an error naming the chest.</summary>
    public static List<GuaranteedResource> ParseContents(BaseMapObject placed)
    {
        var found = new List<GuaranteedResource>();
        foreach (var entry in placed.contents.Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length != 2 || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount))
                throw new FormatException(BaseMap.File + ": the chest '" + placed.name + "' has a malformed content '" + entry + "'");
            found.Add(new GuaranteedResource(parts[0], amount));
        }
        return found;
    }

    private static SceneObject Look(Application app, string name, string picture, float height)
    {
        var look = new SceneObject(app, name);
        look.AddComponent(new Sprite { Picture = picture, Height = height, ShadowWidth = height * 0.45f });
        return look;
    }
}
