/*
 * Shows the present and the following prestige level, with either the locked or the unlocked
 * state. DisplayInternal reads everything from PrestigeController when the panel is displayed. The
 * button performs no prestige itself: OnPrestige closes this panel and opens
 * PrestigeOverlayController, which asks and then carries it out.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Prestige;

/// <summary>The prestige level now and next, and whether every arena is done so that prestige may start.</summary>
public sealed class PrestigePanelController : GamePanelController<PrestigePanelController>
{
    public required Label CurrentPrestige { get; init; }
    public required Label NextPrestige { get; init; }
    public required Label PrestigeLockText { get; init; }
    public required SceneObject LockedState { get; init; }
    public required SceneObject UnlockedState { get; init; }
    public required Button PrestigeButton { get; init; }
    public required Button CloseButton { get; init; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        PrestigeButton.Clicked += OnPrestige;
    }

    protected override void OnPanelDestroyed()
    {
        CloseButton.Clicked -= Close;
        PrestigeButton.Clicked -= OnPrestige;
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        var prestige = PrestigeController.Instance;
        CurrentPrestige.Text = prestige.Level.ToString(CultureInfo.InvariantCulture);
        NextPrestige.Text = (prestige.Level + 1).ToString(CultureInfo.InvariantCulture);
        // The arena count is passed as the text's argument. The text is written even when prestige
        // is open, as it sits inside the state that is then hidden.
        PrestigeLockText.Text = Texts.Get("UI.Label.CompleteArena", DataLoader.Instance.Arenas.Count);
        // The two states are exact opposites, so one of them is always shown.
        UnlockedState.SetActive(prestige.CanPrestige);
        LockedState.SetActive(!prestige.CanPrestige);
    }

    public void OnPrestige()
    {
        // The visible state dates from the last display, so the condition is read afresh on the
        // tap.
        if (!PrestigeController.Instance.CanPrestige)
            return;
        // This panel closes first, so that the question does not open on top of it.
        Close();
        PrestigeOverlayController.Instance?.Display();
    }
}
