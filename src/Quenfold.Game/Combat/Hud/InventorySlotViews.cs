using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>A row of gear slot cards, one per slot in the given order, for the screens that show what a hero wears.</summary>
public static class InventorySlotViews
{
    /// <summary>Every worn slot but the pet, in the order the sheets show them.</summary>
    public static IReadOnlyList<Slot> WornSlots => Data.WornSlots.All;

    public static SceneObject Row(IEnumerable<Slot> order, float size, List<InventorySlotComponent> slots) =>
        Ui.Row(8, order.Select(slot =>
        {
            var cell = Ui.Card(out var view, out var button, size);
            slots.Add(cell.AddComponent(new InventorySlotComponent { Slot = slot, Card = view, Button = button }));
            return cell;
        }).ToArray());
}
