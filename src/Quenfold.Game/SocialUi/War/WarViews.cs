using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.SocialUi.War;

/// <summary>One clan as both war views show it: its crest, its name and its points.</summary>
public sealed class WarSideView
{
    public required Label Name { get; init; }
    public required Label Points { get; init; }
    public required Image Icon { get; init; }
    public required Image Background { get; init; }

    /// <summary>The crest as a button, which opens the clan's card.</summary>
    public required Button InfoButton { get; init; }
}

/// <summary>One clan's best member in the war's result.</summary>
public sealed class WarMvpView
{
    public required SceneObject Block { get; init; }
    public required Image Icon { get; init; }
    public required Label Name { get; init; }
    public required Label Points { get; init; }
}

/// <summary>The parts of the war screen's running view.</summary>
public sealed class WarActiveView
{
    public required SceneObject ActiveContainer { get; init; }
    public required Label RemainingTimeLabel { get; init; }
    public required WarSideView Player { get; init; }
    public required WarSideView Enemy { get; init; }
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
    public required SceneObject CompleteContainer { get; init; }
    public required Label WinnerClanName { get; init; }
    public required Image WinnerClanIcon { get; init; }
    public required Image WinnerClanBackground { get; init; }
    public required WarSideView Player { get; init; }
    public required WarSideView Enemy { get; init; }
    public required Theme.ProgressBar CompleteProgress { get; init; }
    public required Button CompleteClaimRewardsButton { get; init; }
    public required WarMvpView PlayerMvp { get; init; }
    public required WarMvpView EnemyMvp { get; init; }
}
