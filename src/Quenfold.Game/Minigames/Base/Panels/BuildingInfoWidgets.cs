/*
 * Carries the handles from the code that builds a building's panel to the component that drives
 * it. BuildingInfoContextUIView.Build creates one instance per panel and passes it to either
 * BuildingInfoContextUI or BuildingInfoHarvestContextUI. The members are required and init-only,
 * so a forgotten one does not compile and a reference cannot be swapped later, though the objects
 * behind them still change.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>The parts of a building's panel, as its view builds them.</summary>
public sealed class BuildingInfoWidgets
{
    public required SceneObject Container { get; init; }
    public required ProgressBar ActivationBar { get; init; }
    public required SceneObject HighlightContainer { get; init; }
    public required SceneObject ArrowContainer { get; init; }
    public required SceneObject XPUpgradeContainer { get; init; }
    public required Label XPUpgradeText { get; init; }
    public required SceneObject ConstructionContainer { get; init; }
    public required SceneObject ConstructionProgressContainer { get; init; }
    public required SceneObject ConstructionButtonContainer { get; init; }
    public required ProgressBar ConstructionProgress { get; init; }
    public required Button ConstructionCompleteButton { get; init; }
    public required Button ConstructionSkipButtonRV { get; init; }
    public required Button ConstructionSkipButtonFree { get; init; }
    public required Label ConstructionTimerText { get; init; }
    public required Label ConstructionDescriptionText { get; init; }
    /// <summary>
    /// For a production building WithWorkers adds the no-worker line here after the widgets are
    /// built, so toggling this object affects that line as well.
    /// </summary>
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject OrderComponentParent { get; init; }
    public required Label OrderName { get; init; }
    public required Label OrderLevel { get; init; }
    public required SceneObject OrderLevelContainer { get; init; }
    public required Label LockedText { get; init; }
}
