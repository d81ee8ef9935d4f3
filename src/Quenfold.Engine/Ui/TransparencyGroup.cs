using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Fades, greys or shuts off a whole subtree at once: it is drawn into one layer, so overlaps inside do not show
/// through one another.
/// </summary>
public sealed class TransparencyGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the subtree without colour, as disabled things are.</summary>
    public bool Grey { get; set; }

    /// <summary>When false the pointer passes through the subtree to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false the subtree still takes the pointer but its widgets do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False when this object or a parent has a group that turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            var group = o.GetComponent<TransparencyGroup>();
            if (group is { IsActiveAndEnabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
