/*
 * Builds the scene tree of the clan sheet and attaches a ClanInfoPanel wired to its widgets. Build
 * places the pieces from the top edge down, with the buttons held to the bottom edge, and collects
 * the labels, buttons and containers through out parameters. Every action button and both marks
 * are built at once; the panel's DisplayInternal then shows those that fit the viewer's standing.
 * Member cards are not built here, only the function that makes them and the list that receives
 * them.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// The clan sheet: the crest and name at the top with the tier, four figures on parchment, the description, the
/// marks that say why joining is closed, the member list, and the actions along the bottom.
/// </summary>
public static class ClanInfoPanelView
{
    public static readonly Vector2 PanelSize = new(1010, 1730);
    /// <summary>
    /// Leaves 40 on each side of the 1010 wide panel, the offset at which the crest starts.
    /// </summary>
    private const float Inner = 930;
    /// <summary>
    /// Two of these and the gap between them make up Inner exactly, so the grid lines up with the
    /// parchment below it.
    /// </summary>
    private const float StatWidth = (Inner - ThemeSizes.Gap) / 2;

    public static SceneObject Build()
    {
        var root = ClanViews.Screen(nameof(ClanInfoPanel), SocialSlot.ClanInfo, PanelSize, out var container, out var panel, out var close);

        var crest = ClanCrest.Build(230, out var background, out var icon).Moved(new Vector2(0, 1), new Vector2(40, -40));
        // Name and description are written by players and go through WrittenText, whereas the
        // fixed captions are Ui.Text with a text key.
        var name = WrittenText.Build(ThemeSizes.TitleSize - 6, out var nameLabel, box: new Vector2(540, 120)).Moved(new Vector2(0, 1), new Vector2(300, -44));
        nameLabel.Align = HorizontalAlign.Left;
        // Ends at 300 + 540 = 840, just short of the tier badge, whose left edge is at 1010 - 60 -
        // 100 = 850.
        var affinity = Ui.Text("", ThemeSizes.BodySize, out var affinityLabel, box: new Vector2(540, 56)).Moved(new Vector2(0, 1), new Vector2(300, -172));
        affinityLabel.Align = HorizontalAlign.Left;
        affinityLabel.Color = Palette.Parchment.WithAlpha(0.85f);
        var tier = ClanCardView.TierBadge(out var tierLabel, 100).Moved(new Vector2(1, 1), new Vector2(-60, -170));
        // Centred over the badge: 40 + 70 and 60 + 50 both put the middle 110 from the right edge.
        // It's 40 high from -130, so it ends where the badge begins.
        var tierCaption = Ui.Text("UI.Clan.Tier", ThemeSizes.SmallSize, out _, box: new Vector2(140, 40)).Moved(new Vector2(1, 1), new Vector2(-40, -130));

        // DisplayInternal fills the first three figures at once; the castle level follows only
        // when FetchClanCastle has a castle.
        var stats = Ui.Grid(2, new Vector2(StatWidth, 72),
            Ui.StatRow("UI.Clan.Power", out var power, StatWidth, 72),
            Ui.StatRow("UI.Clan.Members", out var members, StatWidth, 72),
            Ui.StatRow("UI.Clan.Requirement", out var requirement, StatWidth, 72),
            Ui.StatRow("UI.Clan.Castle", out var castleLevel, StatWidth, 72));
        stats.Moved(new Vector2(0.5f, 1), new Vector2(0, -300));

        var words = Ui.Parchment("Description", new Vector2(Inner, 170));
        words.Moved(new Vector2(0.5f, 1), new Vector2(0, -484));
        // Built without a box, since the Stretch below sizes it from the parchment, less the
        // insets.
        var description = WrittenText.Build(ThemeSizes.BodySize - 2, out var descriptionLabel, onParchment: true);
        description.GetComponent<RectTransform>()!.Stretch(28, 22, 28, 18);
        descriptionLabel.Weight = Engine.Text.FontWeight.SemiBold;
        words.Add(description);

        // Both marks occupy the same strip at -672 and would cover each other if active together;
        // the panel sets them from ShowFull and ShowPowerTooLow.
        var full = Mark("IsFull", "UI.Clan.IsFull", Palette.Danger).Moved(new Vector2(0.5f, 1), new Vector2(0, -672));
        var weak = Mark("PowerTooLow", "UI.Clan.PowerTooLow", Palette.Danger).Moved(new Vector2(0.5f, 1), new Vector2(0, -672));
        var membersTitle = Ui.Text("UI.Clan.MemberList", ThemeSizes.HeadingSize - 6, out _, box: new Vector2(Inner, 64)).Moved(new Vector2(0.5f, 1), new Vector2(0, -740));

        // Two handles come out: the panel adds the member cards to content, and resets the offset
        // of scroll after each filling.
        var list = Ui.ScrollList(new Vector2(Inner, 740), out var scroll, out var content, 14).Moved(new Vector2(0.5f, 1), new Vector2(0, -810));

        // All five would need 1450, more than the panel's width, while three take 870 before gaps.
        // The row relies on DisplayInternal hiding what the viewer can't do, so weigh a new button
        // against those shown with it.
        var buttons = Ui.Row(ThemeSizes.Gap,
            Ui.Button("UI.Clan.Join", Tone.Confirm, out var join, width: 290),
            Ui.Button("UI.Clan.Castle", Tone.Price, out var castle, width: 290),
            Ui.Button("UI.Clan.Edit", Tone.Neutral, out var edit, width: 290),
            Ui.Button("UI.Label.Leave", Tone.Danger, out var leave, width: 290),
            Ui.Button("UI.Label.Disband", Tone.Danger, out var disband, width: 290));
        buttons.Moved(new Vector2(0.5f, 0), new Vector2(0, 40));

        panel.Add(crest, name, affinity, tier, tierCaption, stats, words, full, weak, membersTitle, list, buttons);
        // PlayerCardTemplate is passed as a function because FillMembers destroys the old cards
        // and needs a new one for each member.
        return root.With(new ClanInfoPanel
        {
            Container = container,
            NameLabel = nameLabel,
            AffinityLabel = affinityLabel,
            DescriptionLabel = descriptionLabel,
            PowerLabel = power,
            MembersLabel = members,
            ClanTierText = tierLabel,
            PowerScore = requirement,
            ClanCastleLevelText = castleLevel,
            Icon = icon,
            BackgroundIcon = background,
            PlayerCardTemplate = () => ClanPlayerCardView.Build(),
            PlayerCardParent = content,
            PlayerList = scroll,
            JoinButton = join,
            EditButton = edit,
            LeaveButton = leave,
            DisbandButton = disband,
            CloseButton = close,
            ClanCastleButton = castle,
            IsFullContainer = full,
            PowerContainer = weak,
        });
    }

    /// <summary>A coloured strip that says, in a line, why the clan can't be joined.</summary>
    public static SceneObject Mark(string name, string key, Engine.Drawing.Color face, float width = Inner)
    {
        // The text box is 40 narrower than the strip, which leaves 20 at each end: 890 of 930 at
        // the default width.
        var mark = Ui.Surface(name, new Vector2(width, 60), face, ThemeStyles.Flat(30));
        mark.GetComponent<Image>()!.RaycastTarget = false;
        return mark.Add(Ui.Text(key, ThemeSizes.SmallSize + 2, out _, box: new Vector2(width - 40, 52)).Moved(new Vector2(0.5f), new Vector2(0, 2)));
    }
}
