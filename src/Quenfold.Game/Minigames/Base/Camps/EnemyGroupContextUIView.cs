/*
 * Assembles the widget, hands its label to an EnemyGroupContextUI component for updating and
 * stores the panel in camp.ContextUI, through which the camp shows and hides it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>Builds the camp's count: a panel with the damage icon and the standing members.</summary>
public static class EnemyGroupContextUIView
{
    private static readonly Vector2 Size = new(170, 76);

    public static SceneObject Build(EnemyGroupController camp)
    {
        var icon = Ui.Picture("Icons/damage", new Vector2(56, 56), out _);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(90, 56));
        var panel = WorldMarker.Anchored(Ui.Panel("EnemyGroupContextUI", Size, Ui.Row(4, icon, counter)), Size);
        panel.AddComponent(new EnemyGroupContextUI { Camp = camp, Counter = label });
        // Starts hidden, since members start asleep; the camp's OnFrame switches it on.
        panel.SetActive(false);
        camp.ContextUI = panel;
        return panel;
    }
}
