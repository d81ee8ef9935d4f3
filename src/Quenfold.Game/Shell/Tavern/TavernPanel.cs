/*
 * Runs the tavern's tabs and keeps the dots and the clan tooltip in step with them. Display<T> and
 * DisplayClanTab leave a request in tabToOpen, which DisplayInternal reads and clears; the tab
 * buttons go through Switch on a panel already showing. InitPanel subscribes to the buttons and to
 * shard and inventory changes, and Uninit drops the shard and inventory handlers. The tooltip's
 * pop-in is tracked by tooltipTween, so that hiding it or closing the panel can cancel it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Tavern;

/// <summary>
/// The upgrade hub: the hero list, forge, chat and clan tabs, one open at a time, with dots on the first three
/// buttons and a one-time tooltip pointing at the clan shortly before clans unlock.
/// </summary>
public sealed class TavernPanel : GamePanelController<TavernPanel>
{
    public const string ShownClanTooltipKey = "shown_clan_tooltip";
    public const string HighestSectionKey = Combat.Campaign.CampaignKeys.HighestSectionReached;
    public const float TooltipPopSeconds = 0.4f;
    public const int TooltipSectionsAhead = 10;

    /// <summary>
    /// Null means the hero list. It is matched against each tab's exact runtime type, so a base
    /// type such as TavernTab would match none and leave every tab closed.
    /// </summary>
    private Type? tabToOpen;
    private int tooltipTween;

    public required TavernTab HeroListTab { get; init; }
    public required TavernTab ForgeTab { get; init; }
    public required TavernTab ChatTab { get; init; }
    public required TavernTab ClanTab { get; init; }
    public required Button HeroListButton { get; init; }
    public required Button ForgeButton { get; init; }
    public required Button SocialButton { get; init; }
    public required Button ClanButton { get; init; }
    public required SceneObject HeroNotification { get; init; }
    public required SceneObject ForgeNotification { get; init; }
    public required SceneObject ChatNotification { get; init; }
    public required Button ClanTooltipButton { get; init; }
    public required SceneObject ClanTooltip { get; init; }
    public required HideOnNextPress ClanTooltipDismiss { get; init; }
    public Button? CloseButton { get; init; }

    private IEnumerable<TavernTab> Tabs => [HeroListTab, ForgeTab, ChatTab, ClanTab];

    /// <summary>Shows the hub on the tab of type T; the bar's Upgrade button is selected without opening it again.</summary>
    public void Display<T>() where T : TavernTab
    {
        // Has to be set before Display(), since DisplayInternal picks the tab from it.
        tabToOpen = typeof(T);
        NavBarController.Instance?.SetSelection(NavBarButtonType.Upgrade, false);
        Display();
    }

    /// <summary>Shows the hub on its clan tab, whichever screen fills that tab.</summary>
    public void DisplayClanTab()
    {
        tabToOpen = ClanTab.GetType();
        NavBarController.Instance?.SetSelection(NavBarButtonType.Upgrade, false);
        Display();
    }

    public void OpenHeroList() => Switch(HeroListTab);
    public void OpenForge() => Switch(ForgeTab);
    public void OpenSocial() => Switch(ChatTab);

    /// <summary>
    /// Serves both the clan button and the button inside the tooltip, so either way in puts the
    /// tooltip away.
    /// </summary>
    public void OpenClan()
    {
        Switch(ClanTab);
        HideTooltip();
    }

    /// <summary>
    /// The hero dot has two sources, an affordable upgrade in the deck or the tab's own wish; the
    /// clan tab has no dot among these.
    /// </summary>
    public void RefreshNotif()
    {
        HeroNotification.SetActive(PlayerDeckController.Instance.CanUpgradeAnyHero() || HeroListTab.IsNotificationActive());
        ForgeNotification.SetActive(ForgeTab.IsNotificationActive());
        ChatNotification.SetActive(ChatTab.IsNotificationActive());
    }

    /// <summary>
    /// The arguments are there only to fit the inventory events; the dots are worked out afresh
    /// whatever changed.
    /// </summary>
    public void OnItemChange(string id, long amount) => RefreshNotif();

    /// <summary>Pops the clan tooltip in when clans are near; it counts as shown only once it has fully appeared.</summary>
    public void TryOpenClanTooltip()
    {
        var database = Database.Instance;
        if (database.GetData(ShownClanTooltipKey, false))
            return;
        var section = database.GetData(HighestSectionKey, 0);
        var clanSection = ZindleGameConfig.Instance.ClanUnlockSection;
        // With ClanUnlockSection at 30, the conditions passed are section >= 20 for the tooltip
        // and section >= 30 for clans, which aims the tooltip at sections 20 to 29.
        var due = Campaign.CheckFeatureUnlock("clan_tooltip", section >= clanSection - TooltipSectionsAhead)
            && !Campaign.CheckFeatureUnlock("clan", section >= clanSection);
        if (!due)
            return;
        ClanTooltip.SetActive(true);
        // Shrunk to nothing first, because the tween waits out its delay and the tooltip would
        // otherwise stand there at full size until then.
        ClanTooltip.Transform.LocalScale = Vector3.Zero;
        tooltipTween = App.Tweens.Value(ClanTooltip, 0f, 1f, TooltipPopSeconds, s => ClanTooltip.Transform.LocalScale = new Vector3(s, s, 1))
            .SetEase(Ease.OutBack).SetDelay(AnimationTime + 0.5f)
            .OnComplete(() => Database.Instance.SetData(ShownClanTooltipKey, true, true)).Id;
    }

    /// <summary>
    /// Runs on scene unload and again on destruction. Removing a handler that is no longer
    /// subscribed does nothing, but each tab's Uninit must bear the repeat too.
    /// </summary>
    public void Uninit()
    {
        HeroProfileInstance.onShardChange -= RefreshNotif;
        InventoryController.Instance.onItemAdded -= OnItemChange;
        InventoryController.Instance.onItemRemoved -= OnItemChange;
        foreach (var tab in Tabs)
            tab.Uninit();
    }

    protected override void InitPanel()
    {
        HeroListButton.Clicked += OpenHeroList;
        ForgeButton.Clicked += OpenForge;
        SocialButton.Clicked += OpenSocial;
        ClanButton.Clicked += OpenClan;
        ClanTooltipButton.Clicked += OpenClan;
        ClanTooltipDismiss.Hidden += HideTooltip;
        if (CloseButton is not null)
            CloseButton.Clicked += CloseToBar;
        // These sources lie outside the panel and would go on calling it, so a subscription added
        // here needs its counterpart in Uninit.
        HeroProfileInstance.onShardChange += RefreshNotif;
        InventoryController.Instance.onItemAdded += OnItemChange;
        InventoryController.Instance.onItemRemoved += OnItemChange;
        foreach (var tab in Tabs)
            tab.Init();
        ClanTooltip.SetActive(false);
    }

    protected override void DisplayInternal()
    {
        // Comes before TryOpenClanTooltip; the other way round it would cancel the tween just
        // started.
        HideTooltip();
        if (tabToOpen is null || tabToOpen == HeroListTab.GetType())
        {
            TryOpenClanTooltip();
            HeroListTab.Open();
        }
        else
        {
            HeroListTab.Close();
        }
        // With no request, no type equals null, so these three close and the hero list stands
        // alone.
        foreach (var tab in new[] { ForgeTab, ChatTab, ClanTab })
        {
            if (tab.GetType() == tabToOpen)
                tab.Open();
            else
                tab.Close();
        }
        // Forgotten once used, so the next plain Display lands on the hero list again.
        tabToOpen = null;
        RefreshNotif();
    }

    protected override void CloseInternal()
    {
        // Stops a tooltip still waiting or growing, so that closing early does not mark it as
        // shown.
        App.Tweens.Cancel(tooltipTween);
        foreach (var tab in Tabs)
        {
            if (tab.IsOpen())
                tab.Close();
        }
    }

    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        Uninit();
    }

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        Uninit();
    }

    private void Switch(TavernTab target)
    {
        // The guards spare a tab a second Open or Close, so pressing the current tab's button only
        // refreshes the dots. Tabs are visited in list order: going from chat to heroes opens the
        // hero list before chat closes.
        foreach (var tab in Tabs)
        {
            if (tab == target && !tab.IsOpen())
                tab.Open();
            else if (tab != target && tab.IsOpen())
                tab.Close();
        }
        RefreshNotif();
    }

    private void HideTooltip()
    {
        App.Tweens.Cancel(tooltipTween);
        ClanTooltip.SetActive(false);
    }

    // The tavern's own close goes back to the bar's default button, as every bar screen does.
    private void CloseToBar() => BarScreenClose.Close(this);
}
