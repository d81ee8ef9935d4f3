using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// The hundred strongest clans, ranked by power or by tier, with a toggle between the two; it always opens on
/// power. A tap on a clan opens its information above the list.
/// </summary>
public sealed class ClanLeaderbaordPanel : GamePanelController<ClanLeaderbaordPanel>
{
    public const int Count = 100;

    private readonly List<ClanCard> list = [];

    // Each load takes a number, and closing takes one too: an answer that a later load or a closing has replaced is
    // dropped, so one ranking never lands under the other's button.
    private int request;

    /// <summary>Where the two rankings come from; the clan service's top lists unless given.</summary>
    public Func<int, Task<List<Clan>>>? PowerRanking { get; init; }

    public Func<int, Task<List<Clan>>>? TierRanking { get; init; }

    public required Func<SceneObject> CardTemplate { get; init; }
    public required SceneObject LeaderboardContainer { get; init; }
    public required ScrollList Scroll { get; init; }
    public required SceneObject EmptyNote { get; init; }
    public required Button CloseButton { get; init; }
    public required Button PowerButton { get; init; }
    public required SceneObject PowerActiveContainer { get; init; }
    public required SceneObject PowerInactiveContainer { get; init; }
    public required Button TierButton { get; init; }
    public required SceneObject TierActiveContainer { get; init; }
    public required SceneObject TierInactiveContainer { get; init; }

    public IReadOnlyList<ClanCard> Cards => list;

    protected override void InitPanel()
    {
        PowerButton.Clicked += OnPowerClicked;
        TierButton.Clicked += OnTierClicked;
        CloseButton.Clicked += Close;
    }

    protected override void DisplayInternal() => _ = OnPower();

    protected override void CloseInternal()
    {
        request++;
        ClearList();
    }

    public Task OnPower() => Load(true, PowerRanking ?? CloudClanController.Instance.FetchTopClansByPowerAsync);

    public Task OnTier() => Load(false, TierRanking ?? CloudClanController.Instance.FetchTopClansByTierAsync);

    public void SpawnList(IReadOnlyList<Clan> clans)
    {
        ClearList();
        foreach (var clan in clans)
        {
            var card = CardTemplate();
            LeaderboardContainer.Add(card);
            var component = card.GetComponent<ClanCard>()!;
            component.Init(clan, this, list.Count);
            list.Add(component);
        }
        EmptyNote.SetActive(list.Count == 0);
        Scroll.Offset = 0;
    }

    public void ClearList()
    {
        foreach (var card in list)
        {
            if (card.IsAlive)
            {
                card.Owner.SetActive(false);
                card.Owner.Destroy();
            }
        }
        list.Clear();
        EmptyNote.SetActive(false);
    }

    private void OnPowerClicked() => _ = OnPower();

    private void OnTierClicked() => _ = OnTier();

    private async Task Load(bool byPower, Func<int, Task<List<Clan>>> fetch)
    {
        PowerActiveContainer.SetActive(byPower);
        PowerInactiveContainer.SetActive(!byPower);
        TierActiveContainer.SetActive(!byPower);
        TierInactiveContainer.SetActive(byPower);
        var mine = ++request;
        EmptyNote.SetActive(false);
        var clans = await fetch(Count);
        if (mine == request)
            SpawnList(clans);
    }
}
