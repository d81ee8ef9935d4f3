using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// How the bot answers what waits for the player: a drop is equipped when it is better (or cannot be sold) and sold
/// otherwise, a story line goes on at a tap, a boss soul goes to the first faction, and any other panel that stays open is left by its way out, or by its
/// first button when it has none.
/// </summary>
public sealed class PanelAnswers(HeadlessGame game)
{
    /// <summary>Real seconds a panel is left alone first, as panels that close by themselves do so by then.</summary>
    private const double PatienceSeconds = 3;

    /// <summary>Words in the names of the buttons that leave a panel, in the order they are preferred.</summary>
    private static readonly string[] WaysOut = ["Close", "Continue", "Collect", "Claim", "Ok", "Skip", "Back", "Exit"];

    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    private IGamePanelController? waiting;
    private double waitingSince;

    public int Equipped { get; private set; }
    public int Sold { get; private set; }

    /// <summary>Answers the one thing on top that waits, if any; false when nothing waits.</summary>
    public bool AnswerTop()
    {
        if (GearChoicePanel.Instance is { } choice && choice.IsOpen())
            AnswerDrop(choice);
        else if (DialogPanelController.Instance is { } dialog && dialog.IsActive())
            game.TapAt(Middle);
        else if (SoulChoicePanel.Instance is { } soul && soul.IsOpen())
            GiveSoul(soul);
        else if (SceneCache.Instance.ActivePanels is [.., var top] && top.IsOpen())
            Leave(top);
        else
        {
            waiting = null;
            return false;
        }
        return true;
    }

    private void AnswerDrop(GearChoicePanel choice)
    {
        if (!choice.IsOpeningAnimationDone || choice.HasTakenDrop || !choice.DroppedCard.Draggable)
            return;
        var equip = !choice.IsSellLegal() || choice.IsDroppedGearBetter();
        var button = equip ? choice.EquipButton : choice.SellButton;
        if (!game.CanTap(button.Owner))
            return;
        game.Tap(button);
        if (equip)
            Equipped++;
        else
            Sold++;
    }

    /// <summary>A boss soul goes to the first faction.</summary>
    private void GiveSoul(SoulChoicePanel soul)
    {
        if (game.CanTap(soul.Swipe.Owner))
            game.Drag(soul.Swipe.Owner, new Vector2(-Canvas.Width / 2, 0));
    }

    private void Leave(IGamePanelController panel)
    {
        var now = game.App.Time.RealTime;
        if (!ReferenceEquals(panel, waiting))
        {
            (waiting, waitingSince) = (panel, now);
            return;
        }
        if (now - waitingSince < PatienceSeconds || panel is not Component { Owner: var owner })
            return;
        var buttons = owner.Descendants().Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { IsActiveAndEnabled: true } && game.CanTap(o)).ToList();
        var way = WaysOut.Select(word => buttons.FirstOrDefault(b => b.Name.Contains(word, StringComparison.OrdinalIgnoreCase))).FirstOrDefault(b => b is not null)
            ?? buttons.FirstOrDefault();
        if (way is not null)
            game.Tap(way);
        waitingSince = now;
    }
}
