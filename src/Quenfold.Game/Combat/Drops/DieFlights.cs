using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Drops;

/// <summary>What flies between a drop on the path and the HUD's loot die: the die's colour thrown at the drop, and a dropped die caught by the icon.</summary>
public static class DieFlights
{
    public const float ThrowSeconds = 0.5f;

    /// <summary>Flies the picture from the world point into the visible die; false when no die can catch it.</summary>
    public static bool CatchFrom(Application app, Vector3 worldSource, string picture, float duration, float startScale)
    {
        if (LootProgressionIcon.Visible is not { } icon || ScreenPoint(worldSource) is not { } from)
            return false;
        Utils.BurstIcons(picture, from, null, icon.Owner.Transform, 1, duration, startScale, "", null, haptic: false);
        return true;
    }

    /// <summary>Throws a glow of the rarity from the visible die at the world point; the seconds it takes, 0 when no die throws.</summary>
    public static float ThrowTo(Application app, Vector3 worldTarget, string rarityId)
    {
        if (LootProgressionIcon.Visible is not { } icon || ScreenPoint(worldTarget) is not { } to
            || ContextUIController.Instance?.ParentLastSiblings is not { } layer || icon.Owner.GetComponent<RectTransform>() is null)
            return 0;
        var target = new SceneObject(app, "Throw target").With(new RectTransform());
        layer.Add(target);
        target.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(to.X, to.Y);
        var from = icon.Owner.Transform.Position;
        var material = DataLoader.Instance.GetRarity(rarityId) is { } rarity ? DataLoader.Instance.GetItemData(rarity.ForgeMaterial)?.image : null;
        Utils.BurstIcons(material is null ? "Effects/glow" : IconNames.Picture(material), from, null, target.Transform, 1, ThrowSeconds, 0.6f, "", () => target.Destroy(), haptic: false);
        return ThrowSeconds;
    }

    private static Vector3? ScreenPoint(Vector3 world) =>
        CameraController.Instance?.Camera is { } camera ? camera.WorldToScreen(world) with { Z = 0 } : null;
}
