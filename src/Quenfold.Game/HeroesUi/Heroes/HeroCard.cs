using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>
/// A hero of the roster as a card: face, name, level, stars, the shards towards the next star, power, whether it fights,
/// greyed while locked.
/// </summary>
public sealed class HeroCard : Component
{
    private bool showEquipped;

    public required Button Button { get; init; }
    public required Image Icon { get; init; }
    public required Label NameLabel { get; init; }
    public required Label LevelLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required SceneObject[] Stars { get; init; }
    public required SceneObject EquippedContainer { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required TransparencyGroup Group { get; init; }

    /// <summary>The shards gathered towards the next star; hidden at the last star and on a locked hero with none.</summary>
    public required ProgressBar Progress { get; init; }

    /// <summary>Takes the place of the bar at the last star.</summary>
    public required SceneObject MaxStateContainer { get; init; }

    /// <summary>The dot: a level or a star can be bought.</summary>
    public required SceneObject NotifContainer { get; init; }

    /// <summary>On a locked hero: the map that first brings it, while the player has not got there.</summary>
    public required SceneObject MapReachLockedContainer { get; init; }
    public required Label MapUnlockText { get; init; }

    public HeroProfileInstance? Hero { get; private set; }

    protected override void OnCreate() => Button.Clicked += OnClick;

    protected override void OnDestroyed() => Button.Clicked -= OnClick;

    protected override void OnActivate()
    {
        Subscribe();
        RefreshUI();
    }

    protected override void OnDeactivate() => Unsubscribe();

    public void Init(HeroProfileInstance hero, bool showEquipped)
    {
        Unsubscribe();
        Hero = hero;
        this.showEquipped = showEquipped;
        Subscribe();
        RefreshUI();
    }

    /// <summary>
    /// Listens to the hero and the wallet while the card is active, and only then: a card built in a closed tab and
    /// destroyed there never runs its destruction hook, so a listener taken on its behalf would outlive it.
    /// </summary>
    public void Subscribe()
    {
        if (Hero is null || !IsActiveAndEnabled)
            return;
        Unsubscribe();
        Hero.onUpgrade += RefreshUI;
        Hero.onStarUpgrade += RefreshUI;
        InventoryController.Instance.onItemAdded += OnWalletChanged;
        InventoryController.Instance.onItemRemoved += OnWalletChanged;
    }

    public void RefreshUI()
    {
        if (Hero?.GetData() is not { } data)
            return;
        Icon.Picture = data.Profile;
        NameLabel.Text = data.Name;
        LevelLabel.Text = Texts.Level(Hero.Level + 1);
        PowerLabel.Text = ConversionUtils.ToAA(Hero.GetDisplayPowerScore(), 2);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i <= Hero.StarLevel);
        var max = Hero.IsMaxStarLevel();
        if (!max)
        {
            var threshold = data.ShardThresholds[Hero.StarLevel];
            Progress.Show(Hero.Shards, threshold, Hero.Shards + " / " + threshold);
        }
        Progress.Owner.SetActive(!max && (Hero.IsUnlocked || Hero.Shards > 0));
        MaxStateContainer.SetActive(max);
        Group.Grey = !Hero.IsUnlocked;
        RefreshEquipped();
        RefreshNotif();
        RefreshUnlock();
    }

    /// <summary>The dot shows on an unlocked hero whose next level is affordable or whose shards fill the next star.</summary>
    public void RefreshNotif()
    {
        if (Hero?.GetData() is not { } data)
            return;
        var starReady = Hero.StarLevel < data.ShardThresholds.Length && Hero.Shards >= data.ShardThresholds[Hero.StarLevel];
        NotifContainer.SetActive(Hero.IsUnlocked && (data.CanUpgrade(Hero.Level) || starReady));
    }

    public void RefreshUnlock()
    {
        if (Hero is null)
            return;
        if (LockedContainer.ActiveSelf == Hero.IsUnlocked)
            LockedContainer.SetActive(!Hero.IsUnlocked);
        MapReachLockedContainer.SetActive(false);
        if (Hero.IsUnlocked || CoreGamePacing.UsesSectionPlan)
            return;
        var map = MapThatBrings(Hero.HeroId, DataLoader.Instance.Arenas);
        if (map < 0 || ArenaController.Instance.ArenaIndex >= map || PrestigeController.Instance.Level >= 1)
            return;
        MapUnlockText.Text = Texts.Get("UI.Label.Map", map + 1);
        MapReachLockedContainer.SetActive(true);
    }

    /// <summary>The first arena whose heroes include this one while the arena before it does not; -1 when none does.</summary>
    public static int MapThatBrings(string heroId, IReadOnlyList<ArenaData> arenas)
    {
        for (var i = 0; i < arenas.Count; i++)
        {
            if (arenas[i].Heroes.Contains(heroId) && (i == 0 || !arenas[i - 1].Heroes.Contains(heroId)))
                return i;
        }
        return -1;
    }

    private void OnWalletChanged(string id, long amount) => RefreshNotif();

    public void RefreshEquipped() => EquippedContainer.SetActive(showEquipped && Hero is not null && PlayerDeckController.Instance.IsActive(Hero.HeroId));

    private void Unsubscribe()
    {
        if (Hero is null)
            return;
        Hero.onUpgrade -= RefreshUI;
        Hero.onStarUpgrade -= RefreshUI;
        InventoryController.Instance.onItemAdded -= OnWalletChanged;
        InventoryController.Instance.onItemRemoved -= OnWalletChanged;
    }

    private void OnClick()
    {
        if (Hero is not null)
            HeroInfoPanel.Instance?.Display(Hero);
    }
}
