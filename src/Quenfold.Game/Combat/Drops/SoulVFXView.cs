/*
 * Builds the boss soul as a glow and an icon under one root carrying a SoulVFX, whose OnCreate
 * hides it until the caller uses the returned component to call Show.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Drops;

/// <summary>The soul's look: the soul's own picture in a pale glow.</summary>
public static class SoulVFXView
{
    public const string SoulPicture = "Icons/soul";

    public static SceneObject Build(Vector3 at, float height, out SoulVFX vfx)
    {
        var root = new SceneObject("Soul");
        // Set before SoulVFX is added, because its OnCreate records the position that Show rises
        // from and falls back to.
        root.Transform.LocalPosition = at;
        var glow = new SceneObject("Glow");
        glow.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        glow.AddComponent(new Sprite { Picture = "Effects/glow", Height = height * 1.8f, Pivot = new Vector2(0.5f), Tint = Palette.SoulGlow });
        var icon = new SceneObject("Icon");
        icon.AddComponent(new Sprite { Picture = SoulPicture, Height = height, Pivot = new Vector2(0.5f) });
        root.Add(glow, icon);
        vfx = root.AddComponent(new SoulVFX());
        return root;
    }
}
