using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Flashers;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    public const float SpriteFlashSeconds = 0.5f;

    /// <summary>The hit flash of an object that carries one, from full intensity.</summary>
    public static void FlashToon(SceneObject? obj) => obj?.GetComponent<ToonMaterialFlasher>()?.Flash(0);

    /// <summary>A white overlay over the object's sprites for half a second.</summary>
    public static void FlashSprite(SceneObject? obj)
    {
        if (obj is null)
            return;
        var flasher = obj.GetComponent<ColorOverlayFlasher>() ?? obj.AddComponent(new ColorOverlayFlasher());
        flasher.Flash(Color.White, SpriteFlashSeconds);
    }

    public static void SetSpriteRenderer(SceneObject? obj, bool enable)
    {
        foreach (var sprite in GetSpriteRenderers(obj))
            sprite.Enabled = enable;
    }

    /// <summary>Effects keep their own layer, above what they play on.</summary>
    public const string EffectsLayer = "VFX";

    public static void SetSpriteRendererSortingLayer(SceneObject? obj, string sortingLayer)
    {
        foreach (var sprite in GetSpriteRenderers(obj))
        {
            if (sprite.SortingLayer != EffectsLayer)
                sprite.SortingLayer = sortingLayer;
        }
    }

    public static List<Sprite> GetSpriteRenderers(SceneObject? obj) =>
        obj is null ? [] : [.. obj.GetComponentsInChildren<Sprite>(includeInactive: true).Distinct()];
}
