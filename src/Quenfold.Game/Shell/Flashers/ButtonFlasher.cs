/*
 * Subscribes to the Button on its own object at creation, starts a UIFlasher flash on each click,
 * and unsubscribes when destroyed; without a Button it does nothing by itself.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>Every press of its button flashes the button's pictures white once.</summary>
public sealed class ButtonFlasher : Component
{
    private Button? button;

    public float FlashDuration { get; set; } = 0.5f;

    public void OnClickFlash() => UIFlasher.FlashAllUIRecursive(Owner, Color.White, FlashDuration, false);

    protected override void OnCreate()
    {
        // The button is kept so that OnDestroyed unsubscribes from the same one.
        button = GetComponent<Button>();
        if (button is not null)
            button.Clicked += OnClickFlash;
    }

    protected override void OnDestroyed()
    {
        if (button is not null)
            button.Clicked -= OnClickFlash;
    }
}
