/*
 * Lays out the header shared by both kinds of chat row and later fills it with a sender's details.
 * Build adds the parts straight to the row it is given and returns a ChatRowHeader holding just
 * the ones that change. The row's entry keeps that object, and Show can be called on it again
 * whenever a pooled row takes another item. Offsets run down from the row's top edge, so their Y
 * values are negative.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The top of a chat row, the same for messages and requests: the sender's icon, name, clan tag, elapsed time,
/// power and badges. <see cref="Show"/> fills it from one item.
/// </summary>
public sealed class ChatRowHeader
{
    public const float IconSize = 96;
    public const float Height = 122;
    /// <summary>
    /// The icon starts 16 from the row's edge and is 96 wide, so it ends at 112; 128 leaves another
    /// 16 before the text. ChatRowViews measures the row bodies from this value as well.
    /// </summary>
    public const float TextLeft = IconSize + 32;
    public const string PowerIcon = "Icons/damage";
    public static readonly Color YouColor = Palette.NeutralLip;
    public static readonly Color OthersColor = Palette.Ink;

    public required Label PlayerName { get; init; }
    public required Label ClanName { get; init; }
    public required Label PlayerTime { get; init; }
    public required Label PowerScore { get; init; }
    public required Image ProfileIcon { get; init; }
    public required SocialBadges Badges { get; init; }

    /// <summary>Adds the header's parts to a row of the given width.</summary>
    public static ChatRowHeader Build(SceneObject row, float width)
    {
        // The frame takes no pointer hits, so it does not keep a press from the button on the row
        // beneath it.
        var icon = Ui.Surface("ProfileFrame", new Vector2(IconSize, IconSize), Palette.ParchmentLip, ThemeStyles.Flat(ThemeSizes.SmallCorner));
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(IconSize, IconSize), new Vector2(16, -14));
        icon.GetComponent<Image>()!.RaycastTarget = false;
        // Icon 0 only fills the place until Show sets the sender's own. The picture is 12 smaller
        // than its frame, which leaves a border of 6 on every side.
        var picture = Ui.Picture(ProfileIcons.At(0), new Vector2(IconSize - 12, IconSize - 12), out var profile);
        picture.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(IconSize - 12, IconSize - 12));
        icon.Add(picture);
        // Name and clan tag share the width right of the icon, 45% and 30%, and the rest is for
        // the time. In a row 1000 wide the name takes 392.4 from 128, the tag runs from 530.4 to
        // 792, and the time box starts at 794, so there is little slack for wider shares.
        var nameWidth = (width - TextLeft) * 0.45f;
        var name = Words("PlayerName", ThemeSizes.BodySize, new Vector2(nameWidth, 46), new Vector2(TextLeft, -14), out var nameLabel, FontWeight.ExtraBold);
        var clan = Words("ClanName", ThemeSizes.SmallSize, new Vector2((width - TextLeft) * 0.3f, 40), new Vector2(TextLeft + nameWidth + 10, -18), out var clanLabel, FontWeight.Bold);
        clanLabel.Color = Palette.Selected;
        var time = Words("PlayerTime", ThemeSizes.MinTextSize - 2, new Vector2(190, 36), new Vector2(-16, -18), out var timeLabel, FontWeight.SemiBold, right: true);
        timeLabel.Color = Palette.InkSoft;
        var power = Ui.Picture(PowerIcon, new Vector2(40, 40), out _);
        power.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(40, 40), new Vector2(TextLeft - 4, -68));
        var powerText = Words("PowerScore", ThemeSizes.SmallSize, new Vector2(150, 40), new Vector2(TextLeft + 40, -68), out var powerLabel, FontWeight.ExtraBold);
        var badges = SocialBadgesView.Build(out var badgeRow, 40);
        badges.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(TextLeft + 200, -68));
        row.Add(icon, name, clan, time, power, powerText, badges);
        return new ChatRowHeader
        {
            PlayerName = nameLabel,
            ClanName = clanLabel,
            PlayerTime = timeLabel,
            PowerScore = powerLabel,
            ProfileIcon = profile,
            Badges = badgeRow,
        };
    }

    /// <summary>Fills the header; the name and clan tag are the sender's words and are drawn as typed.</summary>
    public void Show(string userId, string displayName, long timestamp, int profileIconIndex, SocialMetadata? snapshot)
    {
        // The length test keeps a sender without an id from matching a signed-in id that is empty
        // too, which would colour a stranger's name as the player's own.
        var own = userId.Length > 0 && userId == SocialController.SignedInPlayerId;
        PlayerWords.Show(PlayerName, displayName);
        PlayerName.Color = own ? YouColor : OthersColor;
        PlayerTime.Text = SocialTexts.TimeAgo(timestamp);
        ProfileIcon.Picture = ProfileIcons.At(profileIconIndex);
        // A sender without a snapshot is shown with a power of 0, and the clan tag below is
        // hidden.
        PowerScore.Text = SocialTexts.Power(snapshot?.PowerScore ?? 0);
        Badges.Show(snapshot);
        var clan = snapshot?.ClanName;
        // Set on every call, in both directions, because a reused row may have shown a clan member
        // before. The brackets written next stay out of sight when there is no clan.
        ClanName.Owner.SetActive(!string.IsNullOrEmpty(clan));
        PlayerWords.Show(ClanName, "[" + clan + "]");
    }

    /// <summary>
    /// Anchors the box to the row's top left corner, or to the top right one when right is set;
    /// there the X offset must be negative to stay inside the row.
    /// </summary>
    private static SceneObject Words(string name, float size, Vector2 box, Vector2 offset, out Label label, FontWeight weight, bool right = false)
    {
        var node = Ui.Text("", size, out label, onParchment: true, box: box, weight: weight);
        node.Name = name;
        node.GetComponent<RectTransform>()!.Place(right ? new Vector2(1, 1) : new Vector2(0, 1), box, offset);
        label.Align = right ? HorizontalAlign.Right : HorizontalAlign.Left;
        return node;
    }
}
