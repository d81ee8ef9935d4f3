/*
 * Builds the scene tree of the chest overlay once and hands its changing parts to a
 * PVPChestOverlay component. Build first makes the slots and ticks, then the two alternative
 * status blocks and the buttons, and stacks them in one card over a dimmed container. Nothing here
 * picks a state or fills in the timer; the component receives the references for that.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The chest track: five chest slots in a row on a card, each slot a closed chest with a tick over it once taken;
/// under them the chests-left line, or the refill timer with a video and a continue button.
/// </summary>
public static class PVPChestOverlayView
{
    /// <summary>
    /// Five slots take 750 of the card's 960 width, plus four half gaps, so a larger slot or more
    /// chests needs a wider card.
    /// </summary>
    private const float Slot = 150;

    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var slots = new SceneObject[ArenaController.MAX_CHEST_REWARDS];
        var ticks = new SceneObject[ArenaController.MAX_CHEST_REWARDS];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Ui.Well("Chest " + i, new Vector2(Slot, Slot), Ui.Picture("Ui/Screens/chest_iron", new Vector2(Slot - 24, Slot - 24), out _).Moved(new Vector2(0.5f), Vector2.Zero));
            // The tick is a child of its slot and keeps the chest's index, so ticks[i] belongs to
            // chest i when the array becomes CompletedChestStates.
            ticks[i] = Ui.Picture("Icons/sign_check", new Vector2(80, 80), out _).Moved(new Vector2(1, 1), new Vector2(-10, -10));
            slots[i] = slot.Add(ticks[i]);
        }
        var track = Ui.Row(ThemeSizes.Gap / 2, slots);
        var vfx = Ui.Picture("Effects/glow", new Vector2(260, 260), out _).Moved(new Vector2(0.5f), Vector2.Zero);
        var chestsLeft = Ui.Text("UI.Raid.ChestTrack", ThemeSizes.BodySize, out _, box: new Vector2(800, 60));
        var timerRow = Ui.Row(Ui.Picture("Icons/sign_timer", new Vector2(56, 56), out _), Ui.Text("", ThemeSizes.HeadingSize, out var timer, box: new Vector2(300, 70)));
        // This block and chestsLeft both sit in the card's column; they are handed over as
        // FullState and NonFullStates, so a new status line must join one of those lists.
        var full = Ui.Column(ThemeSizes.Gap, Ui.Text("UI.Raid.NoChestLeft", ThemeSizes.BodySize, out _, box: new Vector2(800, 60)), timerRow);
        var open = Ui.Button("UI.Raid.OpenNow", Tone.Confirm, out var openNow, "Icons/sign_video");
        var skip = Ui.Button("UI.Label.Continue", Tone.Panel, out var continueButton);
        var buttons = Ui.Row(skip, open);
        var card = Ui.Panel("Info", new Vector2(960, 760),
            Ui.Column(ThemeSizes.Gap + 8, Ui.Text("UI.Raid.ChestTitle", ThemeSizes.TitleSize, out _, box: new Vector2(880, 90)), track, chestsLeft, full, buttons)
                .Moved(new Vector2(0.5f), Vector2.Zero));
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        card.Moved(new Vector2(0.5f), new Vector2(0, 100));
        // The glow hangs on the card itself, outside the column, so it takes no row among the
        // texts and buttons.
        card.Add(vfx);
        container.Add(card);
        return Layers.Of(nameof(PVPChestOverlay), DrawOrder.Panels, container).With(new PVPChestOverlay
        {
            Container = container,
            InfoContainer = card.GetComponent<RectTransform>()!,
            CompletedChestStates = ticks,
            NonFullStates = [chestsLeft],
            FullState = [full],
            TimerText = timer,
            VFX = vfx,
            OpenNowButton = openNow,
            ContinueButton = continueButton,
        });
    }
}
