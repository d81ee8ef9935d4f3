/*
 * Each frame places the fill bar over its pile and sets its value, or hides it when the pile is
 * dead, no main camera exists, or a camera highlight or land circle animation runs.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Piles;

/// <summary>The fill of a pile, as a slim bar over its heap.</summary>
public sealed class PileHarvestableContextUI : Component
{
    public required HarvestablePileController HarvestablePileController { get; init; }
    public required SceneObject Container { get; init; }
    public required ProgressBar Slider { get; init; }

    protected override void OnFrame()
    {
        var pile = HarvestablePileController;
        if (!pile.IsAlive || Camera.Main is not { } camera)
        {
            // Switching Container rather than Owner leaves this component's own object active, so
            // a later frame can bring the bar back.
            Container.SetActive(false);
            return;
        }
        var show = CameraHighlightController.Instance?.IsAnimating() != true && !CircleLandController.IsCircleAnimating();
        if (show != Container.ActiveSelf)
            Container.SetActive(show);
        if (!show)
            return;
        WorldMarker.Follow(Owner, camera, pile.Transform.Position + new Vector3(0, 2.6f, 0));
        Slider.Value = pile.GetStackPerc();
    }
}
