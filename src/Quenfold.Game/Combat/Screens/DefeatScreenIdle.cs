using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Screens;

/// <summary>
/// The defeat panel. It opens after the position has moved to the respawn point, so it names where the heroes will
/// stand again.
/// </summary>
public sealed class DefeatScreenIdle : GamePanelController<DefeatScreenIdle>
{
    /// <summary>Seconds it stays before the scene starts again.</summary>
    public const float ShowSeconds = 2;

    public required Label DefeatText { get; init; }

    /// <summary>The position named; the controller's when none is given.</summary>
    public CampaignPosition? Position { get; set; }

    protected override void DisplayInternal()
    {
        if ((Position ?? CombatControllerIdle.Instance?.Position) is not { } position)
            return;
        DefeatText.Text = position.HasSectionPlan
            ? Texts.Get("UI.Label.YouDiedDescV2", position.Section + 1, position.Encounter + 1)
            : Texts.Get("UI.Label.YouDiedDesc", position.Section + 1);
    }
}
