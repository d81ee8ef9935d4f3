/*
 * Lets the player pick which rarities auto-sell takes. Display switches auto-sell off and
 * DisplayInternal fills the rows from the current drops; closing commits their switches through
 * CommitRows. Only OnConfirm switches auto-sell on again. Rows are pooled: surplus ones are
 * deactivated and keep their old contents, so code that reads rows must check that they are
 * active.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.HeroesUi.AutoSell;

/// <summary>
/// The rarities that can drop now, each with its chance and a sell switch; confirming starts auto-sell. Every
/// close stores the switches of the rows shown, and only those. Auto-sell stays off while the player edits.
/// </summary>
public sealed class AutoSellPanel : GamePanelController<AutoSellPanel>
{
    private readonly List<AutoSellRow> rows = [];

    public required Func<SceneObject> RowPrefab { get; init; }
    public required SceneObject RowParent { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button CloseButton { get; init; }

    public IReadOnlyList<AutoSellRow> Rows => rows;

    protected override void InitPanel()
    {
        // Takes over rows already placed under the parent, so BuildRows reuses them before
        // creating more.
        foreach (var child in RowParent.Children)
        {
            if (child.GetComponent<AutoSellRow>() is { } row)
                AdoptRow(row);
        }
        ConfirmButton.Clicked += OnConfirm;
        CloseButton.Clicked += OnClosePressed;
    }

    protected override void OnPanelDestroyed()
    {
        ConfirmButton.Clicked -= OnConfirm;
        CloseButton.Clicked -= OnClosePressed;
        base.OnPanelDestroyed();
    }

    public void AdoptRow(AutoSellRow row)
    {
        // Each row must pass through here exactly once: a second call would list it twice and
        // subscribe to its toggle twice. The handler is never removed, as rows stay in the pool.
        rows.Add(row);
        row.SellToggle.Changed += _ => RefreshConfirmButton();
    }

    public override void Display()
    {
        // A repeated call on an open panel must not report a stop again.
        if (IsOpen())
            return;
        AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonRarityPanel);
        AutoSellSettings.SwitchOff();
        base.Display();
    }

    public override void Close()
    {
        // The panel can still be listed as active while its container is hidden; the container is
        // shown again so that the base close starts from an active one.
        if (!Container.ActiveSelf && SceneCache.Instance.ActivePanels.Contains(this))
            Container.SetActive(true);
        base.Close();
    }

    protected override void DisplayInternal()
    {
        BuildRows();
        // Needed after the build because rows set their toggles without notifying, so no Changed
        // event has updated the button.
        RefreshConfirmButton();
    }

    protected override void CloseInternal() => CommitRows();

    public void OnConfirm()
    {
        // The setting goes on first; the close that follows commits the chosen rarities.
        AutoSellSettings.SwitchOn();
        Close();
        AutoSellAnalytics.ReportStarted();
    }

    public void OnClosePressed()
    {
        // Cancelling still closes through Close, so the edited switches are stored although
        // auto-sell stays off.
        AutoSellSettings.SwitchOff();
        Close();
        AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonManually);
    }

    /// <summary>
    /// Skips pooled rows that are inactive, whose toggles may still be on from an earlier display.
    /// </summary>
    public bool SellsAnyRow() => rows.Exists(r => r.Owner.ActiveSelf && r.Sells);

    public void RefreshConfirmButton() => ConfirmButton.Interactable = SellsAnyRow();

    /// <summary>The rarity that always drops first, then the others from the rarest down.</summary>
    public void BuildRows()
    {
        var data = DataLoader.Instance;
        var drops = AutoSellSettings.CurrentDrops();
        var sold = AutoSellSettings.GetSoldRaritiesForEditing();
        var always = AutoSellSettings.AlwaysDroppedRarity;
        // For drops common, rare, epic with common always dropping, the order is 0, 2, 1.
        // Reversing gives rarest first only if the drops are listed from the commonest up.
        var order = Enumerable.Range(0, drops.Count).Where(i => drops[i].id == always)
            .Concat(Enumerable.Range(0, drops.Count).Reverse().Where(i => drops[i].id != always));
        var used = 0;
        foreach (var index in order)
        {
            // An id with no rarity data is skipped before a row is taken, so no blank row appears.
            if (data.GetRarity(drops[index].id) is not { } rarity)
                continue;
            if (used == rows.Count)
            {
                var created = RowPrefab();
                RowParent.Add(created);
                AdoptRow(created.GetComponent<AutoSellRow>()!);
            }
            var row = rows[used++];
            row.Owner.SetActive(true);
            // Uses the index into the drops, not the row's position, since the rows are in a
            // different order.
            row.Refresh(rarity, AutoSellSettings.NormalisedDropChance(drops, index), sold.Contains(rarity.Id), rarity.Id == always);
        }
        for (var i = used; i < rows.Count; i++)
            rows[i].Owner.SetActive(false);
    }

    /// <summary>
    /// An empty id marks a row that was never refreshed and has no rarity to store.
    /// </summary>
    public void CommitRows() =>
        AutoSellSettings.CommitSoldRarities([.. rows.Where(r => r.Owner.ActiveSelf && r.RarityId.Length > 0).Select(r => new KeyValuePair<string, bool>(r.RarityId, r.Sells))]);
}
