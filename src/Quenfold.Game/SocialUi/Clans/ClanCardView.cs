/*
 * Builds the row for one clan and returns it with a ClanCard attached, whose Init later fills the
 * empty labels. The layout has three columns: the crest on the left, three left-aligned text lines
 * in the middle, and power, tier and the full mark on the right. TierBadge is public and stands on
 * its own, so other screens can use the same badge.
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
/// A clan's row: its crest with the place on a ribbon, name and affinity, then power, members and tier; a red
/// mark when it is full.
/// </summary>
public static class ClanCardView
{
    public const float Height = 190;
    private const float Crest = 160;

    public static SceneObject Build(float width = 0)
    {
        var row = ClanViews.Row(nameof(ClanCard), width, Height, out var back, out var button);

        var crest = ClanCrest.Build(Crest, out var background, out var icon).Moved(new Vector2(0, 0.5f), new Vector2(16, 4));
        var ribbon = Ui.Surface("Rank", new Vector2(110, 56), Palette.Price, ThemeStyles.Raised(Palette.PriceLip, 20, 6));
        // Moves the ribbon 6 left and 10 up from the row's top left corner, so it sticks out a
        // little over the edge.
        ribbon.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(110, 56), new Vector2(-6, 10));
        // Pointer hits pass through the ribbon to the row, whose button opens the clan. The tier
        // badge and the full mark do the same.
        ribbon.GetComponent<Image>()!.RaycastTarget = false;
        var rankText = Ui.Text("", ThemeSizes.SmallSize + 2, out var rankLabel);
        rankText.GetComponent<RectTransform>()!.Stretch(6, 6, 6, 0);
        ribbon.Add(rankText);

        var name = WrittenText.Build(ThemeSizes.HeadingSize - 4, out var nameLabel, onParchment: true);
        // Insets are left, bottom, right, top. The left 196 clears the crest, which ends at 16 +
        // 160 = 176; the right 250 clears the power figure, which reaches 24 + 210 = 234 from the
        // edge.
        name.GetComponent<RectTransform>()!.Stretch(196, 96, 250, 12);
        nameLabel.Align = HorizontalAlign.Left;
        // One line above the affinity, however long the name: the rest gives way to an ellipsis.
        nameLabel.Wrap = false;
        nameLabel.CutToFit = true;
        var affinity = Ui.Text("", ThemeSizes.SmallSize, out var affinityLabel, onParchment: true);
        // With a Height of 190 this line gets 190 - 58 - 92 = 40, and the members line below
        // starts where it ends, at 132. Changing Height stretches all three lines, since the
        // insets are fixed.
        affinity.GetComponent<RectTransform>()!.Stretch(196, 58, 250, 92);
        affinityLabel.Align = HorizontalAlign.Left;
        affinityLabel.Color = Palette.InkSoft;
        var members = Ui.Text("", ThemeSizes.SmallSize, out var membersLabel, onParchment: true);
        members.GetComponent<RectTransform>()!.Stretch(196, 18, 250, 132);
        membersLabel.Align = HorizontalAlign.Left;

        var power = ClanViews.InkPower(out var powerLabel, 210, 60).Moved(new Vector2(1, 1), new Vector2(-24, -24));
        var tier = TierBadge(out var tierLabel).Moved(new Vector2(1, 0), new Vector2(-30, 22));
        // Wide enough for the longest of the three words, "Complet".
        var full = Ui.Surface("Full", new Vector2(136, 52), Palette.Danger, ThemeStyles.Flat(26));
        // Starts 130 from the right edge, 16 past the tier badge, which ends at 30 + 84 = 114.
        full.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(136, 52), new Vector2(-130, 30));
        full.GetComponent<Image>()!.RaycastTarget = false;
        full.Add(Ui.Text("UI.Clan.Full", ThemeSizes.SmallSize - 2, out _, box: new Vector2(124, 44)).Moved(new Vector2(0.5f), new Vector2(0, 2)));

        // The ribbon is added last so that it is drawn over the crest it overlaps.
        row.Add(crest, name, affinity, members, power, tier, full, ribbon);
        return row.With(new ClanCard
        {
            NameLabel = nameLabel,
            AffinityLabel = affinityLabel,
            PowerLabel = powerLabel,
            MembersLabel = membersLabel,
            TierText = tierLabel,
            Icon = icon,
            BackgroundIcon = background,
            Button = button,
            ClanFullLabel = full,
            RankContainer = ribbon,
            RankText = rankLabel,
        });
    }

    /// <summary>The tier on a small purple shield, as the clan screens show it.</summary>
    public static SceneObject TierBadge(out Label tier, float size = 84)
    {
        // Half the size as corner radius keeps the badge round at any size, for example 42 for the
        // default 84.
        var badge = Ui.Surface("Tier", new Vector2(size, size), Palette.Selected, ThemeStyles.Raised(Palette.SelectedLip, size / 2, 6));
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var text = Ui.Text("", ThemeSizes.HeadingSize - 8, out tier);
        // The inset of 8 at the bottom against 0 at the top lifts the number by 4, clear of the
        // raised edge.
        text.GetComponent<RectTransform>()!.Stretch(4, 8, 4, 0);
        return badge.Add(text);
    }
}
