/*
 * Follows the camp on screen and writes standing/total into a label, at the offset
 * EnemyGroupController supplies through SetOffset while the camp is awake.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>The camp's marker above its members while they are awake: how many of them still stand.</summary>
public sealed class EnemyGroupContextUI : Component
{
    private Vector3 offset;
    /// <summary>
    /// No count can be -1, so the first frame with a camera writes the label even when nobody
    /// stands.
    /// </summary>
    private int shown = -1;

    public required EnemyGroupController Camp { get; init; }
    public required Label Counter { get; init; }

    public void SetOffset(Vector3 localOffset) => offset = localOffset;

    protected override void OnFrame()
    {
        if (!Camp.IsAlive || Camera.Main is not { } camera)
            return;
        WorldMarker.Follow(Owner, camera, Camp.Transform.Position + offset + new Vector3(0, 3.2f, 0));
        var standing = Camp.NPCEnemyControllers.Count(m => m.IsAlive && !m.HPController.IsDead());
        // The text is rebuilt when the count changes, not per frame.
        if (standing == shown)
            return;
        shown = standing;
        Counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", standing, Camp.NPCEnemyControllers.Length);
    }
}
