using System.Numerics;

namespace Quenfold.Game.Combat.Stage;

/// <summary>
/// Where things stand on the stage: x right, y up, z away from the camera. The backdrop lies at z = 0, the fight at
/// z = -15, and the heroes' eyes a little behind it, so a monster of four units fills about a third of the view.
/// </summary>
public static class StageLayout
{
    public const float BackdropDepth = 0;
    public const float FightDepth = -15;
    public const float UnitHeight = 4;

    /// <summary>Where the camera rig stands in first person: eye height, behind the fight.</summary>
    public static readonly Vector3 EyePosition = new(0, 2.4f, -26);

    public const float FieldOfView = 50;

    /// <summary>Degrees the eyes look down, so the path ahead fills the lower view.</summary>
    public const float EyeTilt = 7;

    /// <summary>One walk of the combat path: from the backdrop to the front of the heroes.</summary>
    public const float EncounterSpan = 10.4f;

    public const float DecorationSpan = 20;

    /// <summary>Scroll units a second; a walk of 20 takes 4 s.</summary>
    public const float TickPerSecond = 5;

    /// <summary>How far the path texture moves per scroll unit, so the ground streams with the decorations.</summary>
    public const float GroundPerScroll = 1.5f;

    /// <summary>Hero slots in the team view, below and in front of the enemies.</summary>
    public static Vector3 HeroSlot(int index, int count) =>
        new((index - (count - 1) / 2f) * 2.6f, 0, FightDepth - 5.5f);
}
