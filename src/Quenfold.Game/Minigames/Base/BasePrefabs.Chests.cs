/*
 * Builds two map kinds, the chest and the stable, and reads the text that says what a chest holds.
 * A chest is a stack of looks whose visibility its controller and animator switch, so the looks
 * are made first and then handed to both. The contents parser is also called by the content check,
 * so a malformed chest gives the same message there as when the scene is built.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Characters;

namespace Quenfold.Game.Minigames.Base;

// Chests with their contents, and the stable.
public static partial class BasePrefabs
{
    private static SceneObject ChestObject(Application app, BaseMapObject placed)
    {
        var chest = Placed(app, placed);
        var closed = Look(app, "closed", "Base/chest", 1.6f);
        var open = Look(app, "open", "Base/chest_open", 1.6f);
        // The animator gets both looks, and the chest has to start with just the closed one
        // showing.
        open.SetActive(false);
        // A soft glow while the chest can be opened, rays once it is.
        var glow = Halo(app, "glow", "Base/chest_glow", 2.6f, -0.4f);
        var shine = Halo(app, "shine", "Base/chest_shine", 3.2f, 0.1f);
        var pivot = new SceneObject(app, "SpawnPivot");
        pivot.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        chest.Add(glow, shine, closed, open, pivot);
        chest.AddComponent(new Shell.CameraRig.HighlightableObject { CameraZoom = 9, ZoomDuration = 1, PunchScaleOnHighlight = false });
        var animator = chest.AddComponent(new CharacterAnimator { Look = closed, OpenLook = open });
        // The glow is in two lists: it is tied to being in the circle and is destroyed at the
        // reward, when the shine takes over.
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

    /// <summary>"item:amount-item:amount"; a malformed entry is an error naming the chest.</summary>
    public static List<GuaranteedResource> ParseContents(BaseMapObject placed)
    {
        var found = new List<GuaranteedResource>();
        // "wood:5-stone:3" gives two entries. Empty text gives an empty list and a doubled dash is
        // skipped, but a dash inside an item id would split it.
        foreach (var entry in placed.contents.Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            // Digits alone pass as an amount: "wood:+5", "wood: 5" and a number too large for an
            // int all throw.
            if (parts.Length != 2 || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount))
                throw new FormatException(BaseMap.File + ": the chest '" + placed.name + "' has a malformed content '" + entry + "'");
            found.Add(new GuaranteedResource(parts[0], amount));
        }
        return found;
    }

    /// <summary>A light behind the chest: no shadow, drawn under it.</summary>
    private static SceneObject Halo(Application app, string name, string picture, float height, float y)
    {
        var halo = Look(app, name, picture, height);
        halo.Transform.LocalPosition = new Vector3(0, y, 0);
        // Look always adds a sprite, so this is never null. It also gives the sprite a shadow from
        // its height, which has to be cleared for a light.
        var sprite = halo.GetComponent<Sprite>()!;
        sprite.ShadowWidth = 0;
        sprite.SortBias = -0.5f;
        return halo;
    }

    private static SceneObject MountObject(Application app, BaseMapObject placed)
    {
        var stable = Placed(app, placed);
        stable.Add(Look(app, "look", "Base/stable", 3.4f));
        stable.AddComponent(new Inclusion.PlayerForceMountTrigger { MountDialog = placed.dialog });
        return stable;
    }
}
