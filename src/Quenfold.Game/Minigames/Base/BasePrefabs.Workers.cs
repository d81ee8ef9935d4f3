using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;

namespace Quenfold.Game.Minigames.Base;

// Workers: one template per worker type, and the strays that wait in the wild.
public static partial class BasePrefabs
{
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
}
