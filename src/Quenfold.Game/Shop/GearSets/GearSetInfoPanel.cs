using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shop.GearSets;

/// <summary>The pieces of a set, or of any list of gear, each compared with what the focused hero wears in its slot.</summary>
public sealed class GearSetInfoPanel : GamePanelController<GearSetInfoPanel>
{
    private readonly List<SceneObject> cards = [];
    private List<GearInstance> gear = [];
    private Vector2 startScrollListLocalPosition;

    public required Label TitleLabel { get; init; }
    public required SceneObject GearParent { get; init; }
    public required Func<GearInstance, HeroProfileInstance?, SceneObject> GearPrefab { get; init; }
    public required Button CloseButton { get; init; }

    public IReadOnlyList<SceneObject> Cards => cards;

    public void Display(List<GearInstance> shown)
    {
        gear = shown;
        Display();
        GearParent.GetComponent<RectTransform>()!.AnchoredPosition = startScrollListLocalPosition;
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        startScrollListLocalPosition = GearParent.GetComponent<RectTransform>()!.AnchoredPosition;
    }

    protected override void DisplayInternal()
    {
        foreach (var card in cards)
            card.Destroy();
        cards.Clear();
        var focused = PlayerDeckController.Instance.FocusedHero;
        foreach (var piece in gear)
        {
            var card = GearPrefab(piece, focused);
            GearParent.Add(card);
            cards.Add(card);
        }
        FitRows();
    }

    // A card is as tall as the stats of its piece: the rows close up to the tallest card shown, leaving no gap
    // between them that a full card would have filled.
    private void FitRows()
    {
        if (GearParent.GetComponent<GridLayout>() is not { } grid)
            return;
        var shown = cards.Select(cell => cell.GetComponentInChildren<GearCard>(includeInactive: true)).OfType<GearCard>().ToList();
        if (shown.Count == 0)
            return;
        var tallest = shown.Max(card => card.Owner.GetComponent<RectTransform>()!.SizeDelta.Y * card.Owner.Transform.LocalScale.Y);
        grid.CellSize = grid.CellSize with { Y = tallest };
    }
}
