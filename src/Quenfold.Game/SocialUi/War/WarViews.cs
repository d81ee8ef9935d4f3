/*
 * Holds references to the parts of the war screen's two views, with no behaviour of its own.
 * ClanWarPanelView fills one object of each type while building the nodes, and ClanWarPanel
 * receives them as Active and Complete. The properties are required and init-only, so a part left
 * out fails to compile and none can be replaced afterwards.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The parts of the war screen's running view.</summary>
public sealed class WarActiveView
{
    /// <summary>
    /// Holds the tooltip as well as the column, so hiding it hides both.
    /// </summary>
    public required SceneObject ActiveContainer { get; init; }
    public required Label RemainingTimeLabel { get; init; }
    public required Label PlayerClanNameLabel { get; init; }
    public required Label PlayerClanPointsLabel { get; init; }
    public required Image PlayerClanIcon { get; init; }
    public required Image PlayerClanBackgroundIcon { get; init; }
    /// <summary>
    /// Sits on the clan's emblem only; name and points are outside it.
    /// </summary>
    public required Button PlayerClanInfoButton { get; init; }
    public required Label EnemyClanNameLabel { get; init; }
    public required Label EnemyClanPointsLabel { get; init; }
    public required Image EnemyClanIcon { get; init; }
    public required Image EnemyClanBackgroundIcon { get; init; }
    public required Button EnemyClanInfoButton { get; init; }
    /// <summary>
    /// The player's share of both clans' points, with its figures switched off.
    /// </summary>
    public required Theme.ProgressBar Progress { get; init; }
    public required Label MultiplierLabel { get; init; }
    public required Button MultiplierInfoButton { get; init; }
    /// <summary>
    /// Inactive when built, and placed over the lists.
    /// </summary>
    public required SceneObject MultiplierTooltip { get; init; }
    public required Label MultiplierPerArenaLabel { get; init; }
    public required Label MultiplierPerPrestigeLabel { get; init; }
}

/// <summary>The parts of the war screen's result view.</summary>
public sealed class WarCompleteView
{
    /// <summary>
    /// The result column itself, claim button included.
    /// </summary>
    public required SceneObject CompleteContainer { get; init; }
    public required Label WinnerClanName { get; init; }
    /// <summary>
    /// The winner has a crest of its own, apart from the two clans' crests below it.
    /// </summary>
    public required Image WinnerClanIcon { get; init; }
    public required Image WinnerClanBackground { get; init; }
    public required Label CompletePlayerClanNameLabel { get; init; }
    public required Label CompletePlayerClanPointsLabel { get; init; }
    public required Image CompletePlayerClanIcon { get; init; }
    public required Image CompletePlayerClanBackgroundIcon { get; init; }
    public required Label CompleteEnemyClanNameLabel { get; init; }
    public required Label CompleteEnemyClanPointsLabel { get; init; }
    public required Image CompleteEnemyClanIcon { get; init; }
    public required Image CompleteEnemyClanBackgroundIcon { get; init; }
    public required Theme.ProgressBar CompleteProgress { get; init; }
    public required Button CompleteClaimRewardsButton { get; init; }
    /// <summary>
    /// The player's clan's whole MVP box; MVPClan2 is the enemy's.
    /// </summary>
    public required SceneObject MVPClan1 { get; init; }
    public required Image CompletePlayerMVPIcon { get; init; }
    public required Label CompletePlayerMVPNameLabel { get; init; }
    public required Label CompletePlayerMVPPointsLabel { get; init; }
    public required SceneObject MVPClan2 { get; init; }
    public required Image CompleteEnemyMVPIcon { get; init; }
    public required Label CompleteEnemyMVPNameLabel { get; init; }
    public required Label CompleteEnemyMVPPointsLabel { get; init; }
}
