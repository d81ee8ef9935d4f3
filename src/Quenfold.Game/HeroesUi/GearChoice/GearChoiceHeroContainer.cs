/*
 * Keeps one hero slot in step with the hero it is given and compares that hero's worn gear with a
 * drop. Refresh comes first: it stores the hero and index, switches between the filled and empty
 * look, and clears the arrows and stars of the previous comparison. BuildStatComparison then reads
 * the stored hero and adds fresh arrows and stars. A click passes the hero to the deck controller
 * and the slot's index to the onFocus subscribers.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// One hero of the gear choice's selector: the hero's face and power, an arrow per stat of the drop saying whether
/// this hero would gain or lose, and a star per affinity stat the drop carries. Choosing it focuses the hero.
/// </summary>
public sealed class GearChoiceHeroContainer : Component
{
    private readonly List<SceneObject> arrows = [];

    public required SceneObject AvailableState { get; init; }
    public required SceneObject UnavailableState { get; init; }
    public required SceneObject ActiveState { get; init; }
    public required SceneObject ActiveText { get; init; }
    public required Button SelectButton { get; init; }
    public required Image Icon { get; init; }
    public required SceneObject ArrowParent { get; init; }
    public required Func<SceneObject> ArrowUpPrefab { get; init; }
    public required Func<SceneObject> ArrowDownPrefab { get; init; }
    public required Func<SceneObject> ArrowSidePrefab { get; init; }
    public required SceneObject[] AffinityMarkers { get; init; }
    public required Label PowerScore { get; init; }

    public event Action<int>? onFocus;

    public HeroProfileInstance? HeroProfile { get; private set; }
    public HeroData? HeroData { get; private set; }
    public int Index { get; private set; }
    public IReadOnlyList<SceneObject> Arrows => arrows;

    protected override void OnCreate() => SelectButton.Clicked += OnSelect;

    protected override void OnDestroyed() => SelectButton.Clicked -= OnSelect;

    /// <summary>
    /// A null hero turns the slot into its empty state, and the focus frame and the ribbon stay off
    /// whatever the flags say. Stars and arrows are always cleared here, because
    /// BuildStatComparison only appends arrows: calling it twice without a Refresh between would
    /// double the row.
    /// </summary>
    public void Refresh(HeroProfileInstance? hero, int index, bool focused, bool showActiveText)
    {
        HeroProfile = hero;
        Index = index;
        AvailableState.SetActive(hero is not null);
        UnavailableState.SetActive(hero is null);
        ActiveState.SetActive(focused && hero is not null);
        ActiveText.SetActive(showActiveText && hero is not null);
        HeroData = hero?.GetData();
        if (hero is not null)
        {
            Icon.Picture = HeroData is null ? null : HeroData.Profile;
            PowerScore.Text = ConversionUtils.ToAA(hero.GetDisplayPowerScore(), 2);
        }
        PowerScore.Owner.SetActive(hero is not null);
        foreach (var marker in AffinityMarkers)
            marker.SetActive(false);
        foreach (var arrow in arrows)
            arrow.Destroy();
        arrows.Clear();
    }

    /// <summary>One arrow per stat of the drop, against what the hero wears in that slot; values as the hero would get them.</summary>
    public void BuildStatComparison(GearInstance? equipped, GearInstance dropped)
    {
        if (HeroProfile is null)
            return;
        foreach (var stat in dropped.Stats)
        {
            var prefab = ArrowUpPrefab;
            // A stat the worn piece lacks, or an empty gear slot, keeps the up arrow, since
            // anything there is a gain.
            if (equipped is not null && equipped.Stats.Exists(s => s.Stat == stat.Stat))
            {
                var multiplier = HeroData is not null && HeroData.AffinityStatSet.Contains(stat.Stat) ? HeroData.PassiveMult : 1f;
                // Both sides get the same multiplier and are rounded to whole numbers before
                // comparing, so a difference lost in rounding gives the side arrow. With a
                // multiplier of 1.5, 100 against a worn 120 becomes 150 against 180 and points
                // down.
                var mine = ModelMath.RoundToLong(dropped.GetStatValue(stat.Stat) * (double)multiplier);
                var worn = ModelMath.RoundToLong(equipped.GetStatValue(stat.Stat) * (double)multiplier);
                prefab = mine < worn ? ArrowDownPrefab : mine == worn ? ArrowSidePrefab : ArrowUpPrefab;
            }
            var arrow = prefab();
            ArrowParent.Add(arrow);
            arrows.Add(arrow);
        }
        var affinities = HeroData is null ? 0 : dropped.Stats.Count(s => HeroData.AffinityStatSet.Contains(s.Stat));
        for (var i = 0; i < AffinityMarkers.Length; i++)
            AffinityMarkers[i].SetActive(i < affinities);
    }

    private void OnSelect()
    {
        // The button also covers the empty state, so a click there has to be ignored.
        if (HeroProfile is null)
            return;
        // The deck controller is told before the event goes out, so subscribers run after the
        // focus call.
        PlayerDeckController.Instance.Focus(HeroProfile.HeroId);
        onFocus?.Invoke(Index);
    }
}
