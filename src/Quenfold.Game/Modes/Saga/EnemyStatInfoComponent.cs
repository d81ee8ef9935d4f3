using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;

namespace Quenfold.Game.Modes.Saga;

/// <summary>A boss's stat sheet: one row for each stat the boss has, in the order of the stat sheet.</summary>
public sealed class EnemyStatInfoComponent : Component
{
    /// <summary>At least one row for every stat of the stat sheet.</summary>
    public required IReadOnlyList<StatHolder> StatHolders { get; init; }

    public Button? CloseButton { get; init; }

    protected override void OnCreate()
    {
        if (CloseButton is not null)
            CloseButton.Clicked += Hide;
    }

    /// <summary>
    /// Fills the first rows with the stats the boss holds, in sheet order, and hides the rest, so no stat shows a
    /// zero it does not have and none it has goes missing.
    /// </summary>
    public void Init(IReadOnlyDictionary<string, StatInfo> stats)
    {
        var row = 0;
        foreach (var stat in DataLoader.Instance.OrderedStats)
        {
            if (row >= StatHolders.Count)
                break;
            if (!stats.TryGetValue(stat.Id, out var info))
                continue;
            StatHolders[row].Owner.SetActive(true);
            StatHolders[row].InitGeneric(stat.Id, info.Value, "{0}");
            row++;
        }
        for (; row < StatHolders.Count; row++)
            StatHolders[row].Owner.SetActive(false);
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
