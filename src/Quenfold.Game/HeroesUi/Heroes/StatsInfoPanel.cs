/*
 * Shows the stats of one hero at a time in rows that are made once and reused. InitPanel builds a
 * row from Template for each ordered stat, the Display overloads choose the hero and set the
 * header, and DisplayInternal has each row read its value from that hero. Another player's hero is
 * first rebuilt as a temporary HeroProfileInstance, so both kinds take the same path.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>Every stat of one hero with its gear, ours or another player's as published.</summary>
public sealed class StatsInfoPanel : GamePanelController<StatsInfoPanel>
{
    private readonly Dictionary<string, StatHolder> holders = new(StringComparer.Ordinal);
    private HeroProfileInstance? heroProfile;

    public required Func<SceneObject> Template { get; init; }
    public required Image Icon { get; init; }
    public required Label Title { get; init; }
    public required SceneObject Layout { get; init; }
    public required Button CloseButton { get; init; }

    public IReadOnlyDictionary<string, StatHolder> Holders => holders;

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        foreach (var stat in DataLoader.Instance.OrderedStats)
        {
            var row = Template();
            Layout.Add(row);
            var holder = row.GetComponent<StatHolder>()!;
            holder.Init(stat.Id);
            // Keyed by stat id; a repeated id would replace the earlier holder, and its row would
            // no longer be refreshed.
            holders[stat.Id] = holder;
        }
    }

    protected override void OnPanelDestroyed()
    {
        CloseButton.Clicked -= Close;
        base.OnPanelDestroyed();
    }

    public void Display(HeroProfileInstance hero)
    {
        // Stored before the parameterless Display is called, since DisplayInternal reads the hero
        // from this field.
        heroProfile = hero;
        var data = hero.GetData();
        Icon.Picture = data?.Profile;
        Title.Text = Texts.Get("UI.Label.HeroStats", data?.Name ?? hero.HeroId);
        Display();
    }

    /// <summary>Another player's hero: its stats worked out here from our sheets and its published gear.</summary>
    public void Display(SocialHeroData social)
    {
        // This instance exists only for the panel and isn't added to the player's own heroes.
        var hero = new HeroProfileInstance(social.Id, social.Level, social.StarLevel, 0);
        foreach (var gear in social.SocialGearDatas)
        {
            // Gear whose id has no type in our data is skipped, so its stats are missing from the
            // totals.
            if (DataLoader.Instance.GetGearType(gear.Id) is { } type)
                hero.Gears.Add(new GearInstance(gear, type));
        }
        Display(hero);
    }

    protected override void DisplayInternal()
    {
        if (heroProfile is null)
            return;
        foreach (var holder in holders.Values)
            holder.Refresh(heroProfile);
    }
}
