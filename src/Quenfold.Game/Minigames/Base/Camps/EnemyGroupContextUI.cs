using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>The camp's marker above its members while they are awake: how many of them still stand.</summary>
public sealed class EnemyGroupContextUI : Component
{
    private static readonly Vector2 Size = new(170, 76);
    private Vector3 offset;
    private int shown = -1;

    public required EnemyGroupController Camp { get; init; }
    public required Label Counter { get; init; }

    public static SceneObject Build(EnemyGroupController camp)
    {
        var icon = Ui.Picture("Icons/damage", new Vector2(56, 56), out _);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(90, 56));
        var panel = Ui.Panel("EnemyGroupContextUI", Size, Ui.Row(4, icon, counter));
        var rect = panel.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 0);
        panel.AddComponent(new EnemyGroupContextUI { Camp = camp, Counter = label });
        panel.SetActive(false);
        camp.ContextUI = panel;
        return panel;
    }

    public void SetOffset(Vector3 localOffset) => offset = localOffset;

    protected override void OnFrame()
    {
        if (!Camp.IsAlive || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(Camp.Transform.Position + offset + new Vector3(0, 3.2f, 0));
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
        var standing = Camp.NPCEnemyControllers.Count(m => m.IsAlive && !m.HPController.IsDead());
        if (standing == shown)
            return;
        shown = standing;
        Counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", standing, Camp.NPCEnemyControllers.Length);
    }
}
