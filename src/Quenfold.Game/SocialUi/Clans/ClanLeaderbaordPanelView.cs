/*
 * Builds the ranking panel's scene objects and hands them to a ClanLeaderbaordPanel, which does
 * the work from then on. Build takes the shell from ClanViews.Screen, stacks title, toggles and
 * list downwards from the panel's top, then attaches the controller with references to the pieces
 * it switches. Nothing is fetched here: the cards come later, when the controller loads a ranking
 * and calls CardTemplate for each clan.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The ranking: a title, the power and tier toggles side by side, and the list of ranked clan cards.</summary>
public static class ClanLeaderbaordPanelView
{
    public static readonly Vector2 PanelSize = new(1010, 1700);
    private const float Inner = 940;
    /// <summary>
    /// Two toggles take 880 of the 940 in Inner, so the gap between them has to stay within 60.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(440, 110);

    /// <param name="rankings">Where the power and tier rankings come from, when not from the clan service.</param>
    public static SceneObject Build((Func<int, Task<List<Clan>>> Power, Func<int, Task<List<Clan>>> Tier)? rankings = null)
    {
        var root = ClanViews.Screen(nameof(ClanLeaderbaordPanel), SocialSlot.Leaderboard, PanelSize, out var container, out var panel, out var close);

        var title = Ui.Text("UI.Clan.Leaderboard", ThemeSizes.TitleSize, out _, box: new Vector2(Inner, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        var toggles = Ui.Row(ThemeSizes.Gap,
            Toggle("ByPower", "UI.Clan.ByPower", out var power, out var powerActive, out var powerInactive),
            Toggle("ByTier", "UI.Clan.ByTier", out var tier, out var tierActive, out var tierInactive));
        toggles.Moved(new Vector2(0.5f, 1), new Vector2(0, -150));
        // The list starts 290 below the top and is 1700 - 340 = 1360 high, so it ends at 1650 and
        // leaves 50 free at the bottom; moving its top means changing both numbers.
        var list = Ui.ScrollList(new Vector2(Inner, PanelSize.Y - 340), out var scroll, out var content, 14).Moved(new Vector2(0.5f, 1), new Vector2(0, -290));
        var empty = Ui.EmptyNote("UI.Clan.NoClans", out _);
        empty.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(Inner - 80, 160), new Vector2(0, -120));
        empty.SetActive(false);
        // The note hangs on the list itself, not in content, where the cards go. It starts hidden,
        // and SpawnList shows it only when a ranking comes back with no clans.
        list.Add(empty);

        panel.Add(title, toggles, list);
        // Without rankings both sources stay null, and the controller falls back to the clan
        // service.
        return root.With(new ClanLeaderbaordPanel
        {
            Container = container,
            PowerRanking = rankings?.Power,
            TierRanking = rankings?.Tier,
            CardTemplate = () => ClanCardView.Build(),
            LeaderboardContainer = content,
            Scroll = scroll,
            EmptyNote = empty,
            CloseButton = close,
            PowerButton = power,
            PowerActiveContainer = powerActive,
            PowerInactiveContainer = powerInactive,
            TierButton = tier,
            TierActiveContainer = tierActive,
            TierInactiveContainer = tierInactive,
        });
    }

    /// <summary>A tab lit while its ranking shows.</summary>
    private static SceneObject Toggle(string name, string key, out Button button, out SceneObject active, out SceneObject inactive)
    {
        var root = Ui.Tab(key, null, ToggleSize, out button, out active, out inactive);
        root.Name = name;
        button.Sound = Ui.ClickSound;
        return root;
    }
}
