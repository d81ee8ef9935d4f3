/*
 * Builds the object tree of one loot drop and returns its root, with the LootVFX that works on it
 * as the out value. Build makes the icon itself and takes the glows, smoke and sparks from Glow.
 * The LootVFX goes on last, because it is handed parts that must already exist.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Drops;

/// <summary>The drop's look: two glows in the rarity's colour behind the picture, a puff of smoke and the reveal's sparks.</summary>
public static class LootVFXView
{
    public static SceneObject Build(Vector3 at, float height, out LootVFX vfx)
    {
        var root = new SceneObject("Loot");
        root.Transform.LocalPosition = at;
        // Depths run from 0.02 here through 0 at the icon to -0.02 at the sparks, so no two layers
        // share a plane.
        var outer = Glow("Glow", height * 1.9f, 0.02f, out var outerGlow);
        var inner = Glow("Glow inner", height * 1.2f, 0.01f, out var innerGlow);
        var icon = new SceneObject("Icon");
        var image = icon.AddComponent(new Sprite { Height = height, Pivot = new Vector2(0.5f) });
        var smoke = Glow("Smoke", height * 1.6f, -0.01f, out _, "Effects/spark");
        var reveal = new SceneObject("Reveal").Add(Glow("Sparks", height * 2.2f, -0.02f, out _, "Effects/shard"));
        root.Add(outer, inner, icon, smoke, reveal);
        // Only the two glows are listed for rarity tinting; the smoke and spark sprites were
        // discarded above and keep their own look.
        vfx = root.AddComponent(new LootVFX { Image = image, RarityTintedParticles = [outerGlow, innerGlow], TransformSmoke = smoke, RarityReveal = reveal });
        return root;
    }

    private static SceneObject Glow(string name, float height, float depth, out Sprite sprite, string picture = "Effects/glow")
    {
        var glow = new SceneObject(name);
        glow.Transform.LocalPosition = new Vector3(0, 0, depth);
        sprite = glow.AddComponent(new Sprite { Picture = picture, Height = height, Pivot = new Vector2(0.5f) });
        return glow;
    }
}
