/*
 * Builds what the player harvests: single nodes with a ready, a depleted and an out-of-circle
 * look, and piles made of stacked layers. Both hand their looks to a harvestable controller, which
 * is the component the scene later looks up by node name to link nodes to buildings. The withered
 * look is the ready picture greyed, so it needs no picture of its own.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base;

// Resource nodes: trees, rocks, bushes and boulders that regrow or go, and the layered heaps of one item.
public static partial class BasePrefabs
{
    /// <summary>
    /// The regen time decides the node's fate as well as its pace, as zero means it does not come
    /// back.
    /// </summary>
    private static SceneObject Node(Application app, BaseMapObject placed, string item, string ready, string depleted, float height, int stacks, int hits, float regen)
    {
        var node = Placed(app, placed);
        var readyRender = Look(app, "ready", ready, height);
        var depletedRender = Look(app, "depleted", depleted, height * 0.45f);
        var outside = Look(app, "out_of_circle", ready, height);
        Wither(outside.GetComponent<Sprite>()!);
        node.Add(readyRender, depletedRender, outside);
        // A tree with regen 25 gets the regrowing controller, a boulder with regen 0 the plain one
        // that is destroyed when depleted. Both are held as the base type, so a lookup of
        // HarvestableController finds either.
        HarvestableController harvestable = regen > 0
            ? new HarvestableRegenController { Id = item, HarvestStacks = stacks, HitsToHarvest = hits, RegenTime = regen, ReadyRender = readyRender, DepletedRender = depletedRender, OutOfCircleRender = outside }
            : new HarvestableController { Id = item, HarvestStacks = stacks, HitsToHarvest = hits, DestroyIfDepleted = true, ReadyRender = readyRender, DepletedRender = depletedRender, OutOfCircleRender = outside };
        node.AddComponent(harvestable);
        return node;
    }

    /// <summary>A heap of one item on a pallet, in layers that go one by one as it is harvested.</summary>
    private static SceneObject PileObject(Application app, BaseMapObject placed)
    {
        var node = Placed(app, placed);
        var picture = "Base/pile_" + placed.id;
        var ready = Heap(app, "ready", picture, out var layers);
        var outside = Heap(app, "out_of_circle", picture, out var greyLayers);
        foreach (var layer in greyLayers)
            Wither(layer.GetComponent<Sprite>()!);
        // This look is empty on purpose: the pallet hangs on the node itself, outside the ready
        // and withered heaps, so it does not depend on which of them shows.
        var depleted = new SceneObject(app, "depleted");
        var pallet = new SceneObject(app, "pallet");
        pallet.AddComponent(new Sprite { Picture = "Base/pile_base", Height = 0.55f, ShadowWidth = 1.6f, SortBias = -0.4f });
        node.Add(pallet, ready, depleted, outside);
        // PileRenders takes the layers of the ready heap, bottom first, and then the pallet; the
        // greyed layers are left out.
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
            OutOfCircleColor = Palette.Withered,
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
            // The layers sit at heights 0.3, 0.92 and 1.54 and measure 0.9, 0.76 and 0.62, with a
            // sort bias of 0, 0.05 and 0.1, all above the pallet's -0.4.
            layer.Transform.LocalPosition = new Vector3(0, 0.3f + i * 0.62f, 0);
            layer.AddComponent(new Sprite { Picture = picture, Height = 0.9f - i * 0.14f, SortBias = i * 0.05f });
            layers[i] = layer;
        }
        heap.Add(layers);
        return heap;
    }
}
