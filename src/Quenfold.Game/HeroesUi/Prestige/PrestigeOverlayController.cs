/*
 * Runs a dialog of two views in one panel, of which one is active at a time. DisplayInternal opens
 * the question and writes the coming level; OnConfirm switches to the celebration, performs the
 * prestige and starts vibration, sound and the badge's animation. PrestigeButton is the one that
 * confirms, while CloseButton and ConfirmButton both merely close.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.HeroesUi.Prestige;

/// <summary>
/// Asks before the prestige, saying what starts again and what stays; once confirmed, prestiges and celebrates
/// the new level. Closing from either view changes nothing further.
/// </summary>
public sealed class PrestigeOverlayController : GamePanelController<PrestigeOverlayController>
{
    /// <summary>
    /// One label from each view; all get the same number.
    /// </summary>
    public required Label[] NewPrestigeLevel { get; init; }
    public required Button PrestigeButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ConfirmButton { get; init; }
    public required SceneObject ConfirmState { get; init; }
    public required SceneObject SequenceState { get; init; }

    /// <summary>The big number of the new level, which lands with a bounce.</summary>
    public required SceneObject SequenceBadge { get; init; }

    protected override void InitPanel()
    {
        PrestigeButton.Clicked += OnConfirm;
        CloseButton.Clicked += Close;
        ConfirmButton.Clicked += Close;
    }

    protected override void OnPanelDestroyed()
    {
        // Mirrors InitPanel, so no button keeps a handler into a destroyed panel.
        PrestigeButton.Clicked -= OnConfirm;
        CloseButton.Clicked -= Close;
        ConfirmButton.Clicked -= Close;
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        // Both states are set on each display, because the panel may last have been closed from
        // the celebration.
        ConfirmState.SetActive(true);
        SequenceState.SetActive(false);
        // Worked out before the prestige happens and not again in OnConfirm, so question and badge
        // agree: at level 2 both read 3.
        var next = (PrestigeController.Instance.Level + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var label in NewPrestigeLevel)
            label.Text = next;
    }

    public void OnConfirm()
    {
        var prestige = PrestigeController.Instance;
        // Eligibility is checked again at the moment of confirming; if it is gone, the panel
        // closes and nothing is spent or played.
        if (!prestige.CanPrestige)
        {
            Close();
            return;
        }
        ConfirmState.SetActive(false);
        SequenceState.SetActive(true);
        prestige.Prestige();
        Haptics.Of(App).Vibrate();
        AudioController.Instance?.Play2DAudioClip("trumpet");
        var transform = SequenceBadge.Transform;
        // OutBack overshoots full size before settling at 1, which makes the bounce. The turn
        // beside it lasts the same 0.6 seconds and ends at 360 degrees, so the number lands
        // upright.
        App.Tweens.Value(SequenceBadge, 0f, 1f, 0.6f, s => transform.LocalScale = new Vector3(s, s, 1)).SetEase(Ease.OutBack).SetRealTime();
        App.Tweens.Value(SequenceBadge, 0f, 360f, 0.6f, a => transform.LocalEulerAngles = new Vector3(0, 0, a)).SetEase(Ease.OutQuad).SetRealTime();
    }
}
