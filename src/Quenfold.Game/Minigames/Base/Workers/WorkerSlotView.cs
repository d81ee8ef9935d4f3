/*
 * Lays the four state objects over one another on a card's button, adds the info badge, and passes
 * them all to a WorkerSlotController. The states are not switched here: the controller's RefreshUI
 * picks the one to show after Init.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>Builds one worker slot: a card whose face shows one of its four states, with the info badge.</summary>
public static class WorkerSlotView
{
    public static SceneObject Build()
    {
        var root = Ui.Card(out var card, out var button, WorkerSlotController.Size);
        // The tile's states draw their own pictures and texts over the card's face.
        card.Picture.Owner.SetActive(false);
        card.Level.Owner.SetActive(false);
        var body = button.Owner;
        // Each state fills the button's face with a margin of 6 on every side, so the four share
        // one area and only one should be active at a time.
        SceneObject State(string name, params SceneObject[] children)
        {
            var state = Ui.Column(0, children);
            state.Name = name;
            state.GetComponent<RectTransform>()!.Stretch(6, 6, 6, 6);
            body.Add(state);
            return state;
        }
        var empty = State("Empty", Ui.Picture("Icons/sign_plus", new Vector2(48, 48), out _));
        var locked = State("Locked", Ui.Picture("Icons/sign_lock", new Vector2(40, 40), out _), Ui.Text("", ThemeSizes.SmallSize, out var unlock, box: new Vector2(84, 34)));
        // The picture stands in until Init sets the icon of the worker's own type.
        var worker = State("Worker", Ui.Picture("Base/worker_lumberjack", new Vector2(76, 76), out var icon));
        var forSale = State("NotPurchased", Ui.Picture("Icons/sc_icon", new Vector2(40, 40), out _), Ui.Text("", ThemeSizes.SmallSize, out var price, box: new Vector2(84, 34)));
        var badge = Ui.Picture("Icons/sign_info", new Vector2(30, 30), out _);
        badge.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(30, 30), new Vector2(-4, -4));
        // Added to the body beside the states and not inside one, so switching states leaves the
        // badge alone.
        body.Add(badge);
        // Attached last, when its parts exist: the controller's OnCreate subscribes to
        // SelectButton, which must be set by then.
        root.AddComponent(new WorkerSlotController
        {
            EmptyState = empty,
            LockedState = locked,
            WorkerState = worker,
            NotPurchasedState = forSale,
            Notification = badge,
            UnlockLevel = unlock,
            PurchasePrice = price,
            SelectButton = button,
            WorkerIcon = icon,
        });
        return root;
    }
}
