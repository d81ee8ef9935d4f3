using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Selection;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>
/// Reports a hand's step once its world object has been tapped enough times while the hand shows. Every selectable
/// of one step shares a countdown for the run; the first to arrive sets how many taps it needs.
/// </summary>
public sealed class FingerSelectable : Component
{
    private InputSelectable? selectable;

    public required string fingerEventId { get; init; }
    public int count { get; init; } = 1;

    protected override void OnCreate()
    {
        TapCounts(App).TryAdd(fingerEventId, count);
        selectable = GetComponent<InputSelectable>();
        if (selectable is not null)
            selectable.onSelect += OnSelected;
    }

    protected override void OnDestroyed()
    {
        if (selectable is not null)
            selectable.onSelect -= OnSelected;
    }

    private void OnSelected()
    {
        if (!Finger.IsFingerActive(fingerEventId))
            return;
        var tapCounts = TapCounts(App);
        tapCounts[fingerEventId]--;
        if (tapCounts[fingerEventId] <= 0)
            Finger.SendEvent(fingerEventId);
    }

    private static Dictionary<string, int> TapCounts(Application app) => app.Services.Get(static () => new TapCountList()).Counts;

    private sealed class TapCountList
    {
        public Dictionary<string, int> Counts { get; } = [];
    }
}
