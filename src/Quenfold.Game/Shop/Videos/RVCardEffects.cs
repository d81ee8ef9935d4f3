using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Videos;

/// <summary>What the video cards share when they pay: the heavy pulse and the burst of icons into the wallet.</summary>
public static class RVCardEffects
{
    public const int HeavyPulse = 120;
    public const int BurstCount = 5;
    public const float BurstTime = 0.75f;

    public static void Burst(string icon, SceneObject from, Transform? to, Action? onArrive = null)
    {
        var parent = Shell.Hud.WalletBar.InventoryHUD.Instance?.Owner.Parent;
        Utils.BurstIcons(icon, from.Transform.Position, parent, to, BurstCount, BurstTime, 1, "", onArrive, true, 0.05f);
    }
}
