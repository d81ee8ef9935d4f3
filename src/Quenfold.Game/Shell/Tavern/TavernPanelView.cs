/*
 * Builds the tavern's scene objects and hands them to a TavernPanel. The tab row comes first,
 * because its out parameters yield the buttons and the two faces of each tab; every TabFactory
 * then receives a content well with those faces and returns the finished tab. Position and size
 * are settled here, while opening, closing and dots are left to TavernPanel and the tabs.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Tavern;

/// <summary>
/// The tavern: four tab buttons along the top of a panel that leaves the bar free, each tab's content below, and
/// the clan tooltip under the clan button, put away by the next tap elsewhere.
/// </summary>
public static class TavernPanelView
{
    public const string TavernPicture = "Ui/tavern";
    /// <summary>
    /// Four tabs take 4 × 230 = 920 units before any spacing, so a wider button has to be checked
    /// against PanelSize.
    /// </summary>
    private const float ButtonWidth = 230;
    /// <summary>
    /// Used both as the panel's offset from the top and as a deduction from its height, so a change
    /// moves the upper edge and leaves the lower one where it is.
    /// </summary>
    private const float PanelTop = 190;

    /// <summary>Down to the bar, clear of its raised button, so that no strip of the game shows between the two.</summary>
    public static readonly Vector2 PanelSize = new(Canvas.Width - 2 * ThemeSizes.Gap, Canvas.Height - PanelTop - NavBar.NavBarView.Height - ThemeSizes.Gap);

    /// <summary>The content of a tab before its screen fills it.</summary>
    public delegate TavernTab TabFactory(SceneObject container, SceneObject active, SceneObject inactive);

    public static SceneObject Build(TabFactory heroes, TabFactory forge, TabFactory chat, TabFactory clan)
    {
        var panel = Ui.Panel("Tavern", PanelSize);
        panel.AddComponent(new StillGroup());
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), PanelSize, new Vector2(0, -PanelTop));
        var tabs = Ui.Row(8,
            WithDot(TabButton("UI.Tavern.Heroes", "Icons/tab_heroes", out var heroButton, out var heroActive, out var heroInactive), out var heroDot),
            WithDot(TabButton("UI.Tavern.Forge", "Icons/tab_forge", out var forgeButton, out var forgeActive, out var forgeInactive), out var forgeDot),
            WithDot(TabButton("UI.Tavern.Chat", "Icons/tab_chat", out var chatButton, out var chatActive, out var chatInactive), out var chatDot),
            // The clan tab brings its own dot.
            TabButton("UI.Tavern.Clan", "Icons/tab_clan", out var clanButton, out var clanActive, out var clanInactive));
        tabs.Moved(new Vector2(0.5f, 1), new Vector2(0, -ThemeSizes.Padding));
        var content = new List<SceneObject>();
        // Also collects each well in the content list, so all four calls must come before that
        // list is added to the panel.
        SceneObject Content(string name)
        {
            var well = Ui.Well(name, Vector2.Zero);
            // The last inset is the tab row's height with one padding above it, matching the row's
            // own offset, and one below.
            well.GetComponent<RectTransform>()!.Stretch(ThemeSizes.Padding, ThemeSizes.Padding + ThemeSizes.Lip, ThemeSizes.Padding, ThemeSizes.TabHeight + 2 * ThemeSizes.Padding);
            content.Add(well);
            return well;
        }
        var heroTab = heroes(Content("Heroes"), heroActive, heroInactive);
        var forgeTab = forge(Content("Forge"), forgeActive, forgeInactive);
        var chatTab = chat(Content("Chat"), chatActive, chatInactive);
        var clanTab = clan(Content("Clan"), clanActive, clanInactive);
        var tooltip = Ui.Parchment("ClanTooltip", new Vector2(460, 230),
            Ui.Text("UI.Tavern.ClanTooltip", ThemeSizes.BodySize, out _, onParchment: true, box: new Vector2(420, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -20)),
            Ui.Button("UI.Tavern.Clan", Tone.Confirm, out var tooltipButton, width: 300, height: 100).Moved(new Vector2(0.5f, 0), new Vector2(0, 24)));
        // The same drop as the wells' top inset, so the tooltip begins where the content does,
        // just under the tab row.
        tooltip.Moved(new Vector2(1, 1), new Vector2(-ThemeSizes.Gap, -ThemeSizes.TabHeight - 2 * ThemeSizes.Padding));
        // It stands over the team's row under the clan tab, so the next tap elsewhere puts it away.
        var dismiss = tooltip.AddComponent(new HideOnNextPress { KeepsPressesInside = true });
        // Moved 24 units right and up from the top right corner, so the sign overhangs the panel's
        // edge.
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 96).Moved(new Vector2(1, 1), new Vector2(24, 24));
        // The wells go in before the tabs, tooltip and close sign, since later siblings are drawn
        // over earlier ones and the tooltip has to cover the content.
        panel.Add(content.ToArray());
        panel.Add(tabs, tooltip, close);
        var root = Ui.Fill("Container").Add(panel);
        return Layers.Of(nameof(TavernPanel), DrawOrder.Panels, root).With(new TavernPanel
        {
            Container = root,
            HeroListTab = heroTab,
            ForgeTab = forgeTab,
            ChatTab = chatTab,
            ClanTab = clanTab,
            HeroListButton = heroButton,
            ForgeButton = forgeButton,
            SocialButton = chatButton,
            ClanButton = clanButton,
            HeroNotification = heroDot,
            ForgeNotification = forgeDot,
            ChatNotification = chatDot,
            ClanTooltipButton = tooltipButton,
            ClanTooltip = tooltip,
            ClanTooltipDismiss = dismiss,
            CloseButton = closeButton,
        });
    }

    /// <summary>
    /// Both faces go out to the caller because the tab itself swaps them in Open and Close. Sound
    /// and press animation sit on the root but follow the button.
    /// </summary>
    private static SceneObject TabButton(string key, string icon, out Button button, out SceneObject active, out SceneObject inactive)
    {
        var root = Ui.Tab(key, icon, new Vector2(ButtonWidth, ThemeSizes.TabHeight), out button, out active, out inactive);
        root.AddComponent(new ButtonAudio { Target = button });
        root.AddComponent(new ButtonPressAnimation { Target = button });
        return root;
    }

    /// <summary>
    /// The badge's visibility is not set here; TavernPanel.RefreshNotif decides it at each display.
    /// Returning the tab lets the call wrap TabButton inside the row's argument list.
    /// </summary>
    private static SceneObject WithDot(SceneObject tab, out SceneObject dot)
    {
        dot = Ui.Badge();
        return tab.Add(dot);
    }
}
