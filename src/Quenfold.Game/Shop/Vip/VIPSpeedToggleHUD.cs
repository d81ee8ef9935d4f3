/*
 * Keeps the speed switch in step with VIPController, which holds the choice and sets the game
 * speed. A press flips the choice there, and Refresh then draws what the controller says.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shop.Vip;

/// <summary>The owner's speed switch: shown only with the pack, its look telling normal from doubled speed.</summary>
public sealed class VIPSpeedToggleHUD : Component
{
    public required Button Button { get; init; }
    public required SceneObject NormalSpeedLook { get; init; }
    public required SceneObject AcceleratedSpeedLook { get; init; }

    public void Refresh()
    {
        var vip = VIPController.Instance;
        Button.Owner.SetActive(vip.IsActive());
        NormalSpeedLook.SetActive(!vip.SpeedupChosen);
        AcceleratedSpeedLook.SetActive(vip.SpeedupChosen);
    }

    public void Toggle()
    {
        var vip = VIPController.Instance;
        vip.ChooseSpeedup(!vip.SpeedupChosen);
        Refresh();
    }

    protected override void OnStart()
    {
        Button.Clicked += Toggle;
        // PurchaseResponse chooses the speed-up before raising this event, so the switch first
        // appears in its accelerated look.
        VIPController.Instance.OnPurchased += Refresh;
        // Covers a pack that is already owned at the start.
        Refresh();
    }

    protected override void OnDestroyed() => VIPController.Instance.OnPurchased -= Refresh;
}
