using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The parts of the war screen's running view.</summary>
public sealed class WarActiveView
{
    public required SceneObject Container { get; init; }
    public required Label RemainingTimeLabel { get; init; }
    public required WarSide Player { get; init; }
    public required WarSide Enemy { get; init; }
    public required Button PlayerClanInfoButton { get; init; }
    public required Button EnemyClanInfoButton { get; init; }
    public required Theme.ProgressBar Progress { get; init; }
    public required Label MultiplierLabel { get; init; }
    public required Button MultiplierInfoButton { get; init; }
    public required SceneObject MultiplierTooltip { get; init; }
    public required Label MultiplierPerArenaLabel { get; init; }
    public required Label MultiplierPerPrestigeLabel { get; init; }
}

/// <summary>The parts of the war screen's result view.</summary>
public sealed class WarCompleteView
{
    public required SceneObject Container { get; init; }
    public required Label WinnerClanName { get; init; }
    public required Image WinnerClanIcon { get; init; }
    public required Image WinnerClanBackground { get; init; }
    public required WarSide Player { get; init; }
    public required WarSide Enemy { get; init; }
    public required Theme.ProgressBar Progress { get; init; }
    public required Button ClaimRewardsButton { get; init; }
    public required WarMvp PlayerMvp { get; init; }
    public required WarMvp EnemyMvp { get; init; }
}

/// <summary>One clan on the war screen: name, points, emblem.</summary>
public sealed class WarSide
{
    public required Label NameLabel { get; init; }
    public required Label PointsLabel { get; init; }
    public required Image Icon { get; init; }
    public required Image Background { get; init; }
}

/// <summary>A side's most valuable player on the result.</summary>
public sealed class WarMvp
{
    public required SceneObject Container { get; init; }
    public required Image Icon { get; init; }
    public required Label NameLabel { get; init; }
    public required Label PointsLabel { get; init; }
}
