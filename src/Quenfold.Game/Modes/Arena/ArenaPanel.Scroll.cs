using Quenfold.Engine.Routines;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Arena;

/// <summary>How the road scrolls: to the current map, and on the first opening from the last arena down to it.</summary>
public sealed partial class ArenaPanel
{
    public const float ScrollSeconds = 1;
    private readonly List<Routine> scrolls = [];
    private int scrollSettleCount;

    public bool IsScrollSettling => scrollSettleCount > 0;

    /// <summary>The scroll that puts the card in the middle of the road's window.</summary>
    public float GetCenteredOffset(ArenaMapComponent card)
    {
        var window = ScrollRect.Owner.GetComponent<RectTransform>()!.ComputeRect();
        var content = ScrollRect.Content.ComputeRect();
        var item = card.Owner.GetComponent<RectTransform>()!.ComputeRect();
        var fromTop = content.Top - item.Center.Y;
        return Math.Clamp(fromTop - window.Height / 2, 0, ScrollRect.MaxOffset);
    }

    public void SetScrollTo(ArenaMapComponent card, bool animate)
    {
        Utils.SetInputState(true);
        Track(StartRoutine(ScrollTo(card, animate)));
    }

    private void Track(Routine scroll)
    {
        scrolls.RemoveAll(static r => !r.IsRunning);
        scrolls.Add(scroll);
    }

    private void RefreshScroll(bool animate)
    {
        if (!Database.Instance.GetData(FirstOpenKey, false))
        {
            Database.Instance.SetData(FirstOpenKey, true, true);
            // Only the scrolls stop: the trophy gain sequence, which opened the screen, goes on.
            foreach (var scroll in scrolls)
                StopRoutine(scroll);
            scrolls.Clear();
            Track(StartRoutine(FirstOpen()));
        }
        else if (Current is { } current)
            SetScrollTo(current, animate);
    }

    /// <summary>The first opening shows the whole road: from the last arena at the top down to the current one.</summary>
    private IEnumerator<object?> FirstOpen()
    {
        scrollSettleCount++;
        try
        {
            Utils.SetInputState(false);
            if (cards.Count > 0)
                SetScrollTo(cards[0], false);
            yield return Wait.Seconds(2 * (AnimationTime + DisplayDelayTime));
            Utils.SetInputState(true);
            if (Current is { } current)
                SetScrollTo(current, true);
        }
        finally
        {
            scrollSettleCount--;
        }
    }

    private IEnumerator<object?> ScrollTo(ArenaMapComponent card, bool animate)
    {
        scrollSettleCount++;
        var settled = false;
        try
        {
            yield return Wait.Until(() => PrestigeOverlayController.Instance?.IsOpen() != true);
            if (animate)
                Utils.SetInputState(false);
            yield return Wait.Frame;
            yield return Wait.Frame;
            var target = GetCenteredOffset(card);
            if (!animate)
            {
                ScrollRect.Offset = target;
                yield break;
            }
            yield return Wait.Frame;
            App.Tweens.Value(Owner, ScrollRect.Offset, target, ScrollSeconds, v => ScrollRect.Offset = v).SetEase(Ease.InOutExpo)
                .OnComplete(() => settled = true);
            yield return Wait.Until(() => settled);
        }
        finally
        {
            if (animate)
                Utils.SetInputState(true);
            scrollSettleCount--;
        }
    }
}
