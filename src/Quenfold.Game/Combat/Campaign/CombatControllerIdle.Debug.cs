namespace Quenfold.Game.Combat.Campaign;

public sealed partial class CombatControllerIdle
{
    /// <summary>The testers' step to the next subsection, with every usual effect; in a boss fight it ends the fight and moves nothing.</summary>
    public void GoUpSubsection()
    {
        Position.AdvanceSubsection();
        Position.SettleFurthestPosition();
        ResetSectionVisuals();
    }

    /// <summary>The testers' jump back to an earlier place.</summary>
    public void JumpToSection(int section, int subsection)
    {
        Position.JumpToSection(section, subsection);
        ResetSectionVisuals();
    }
}
