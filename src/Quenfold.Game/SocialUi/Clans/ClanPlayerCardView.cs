/*
 * Lays out one member's row and attaches the ClanPlayerCard that fills it. Build places the pieces
 * at fixed insets from the row's left and right edges, so the name between them takes up a change
 * of width. The labels and the picture start empty; ClanPlayerCard.Setup later writes them, picks
 * the row's colour and hides the frame or the kick button where they do not apply.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// A member's row: place, picture, name over role and badges, power on the right and the kick button at the end.
/// The leader's row is gold, the others parchment.
/// </summary>
public static class ClanPlayerCardView
{
    public const float Height = 150;
    private const float Icon = 112;

    public static SceneObject Build(float width = 0)
    {
        var row = ClanViews.Row(nameof(ClanPlayerCard), width, Height, out var back, out var button);

        // Counted from the left edge, the rank covers 14 to 90 and the frame 96 to 208; the name
        // and the details both start at 232.
        var rank = Ui.Text("", ThemeSizes.HeadingSize, out var rankLabel, onParchment: true, box: new Vector2(76, 80)).Moved(new Vector2(0, 0.5f), new Vector2(14, 4));
        var frame = Ui.Surface("Frame", new Vector2(Icon, Icon), Palette.Neutral, ThemeStyles.Raised(Palette.NeutralLip, ThemeSizes.SmallCorner, 6));
        frame.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(Icon, Icon), new Vector2(96, 4));
        // The frame takes no taps itself, so that a press on it can reach the button of the whole
        // row.
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.Add(Ui.Picture("", new Vector2(Icon - 16, Icon - 16), out var icon).Moved(new Vector2(0.5f), new Vector2(0, 3)));

        var name = WrittenText.Build(ThemeSizes.BodySize + 4, out var nameLabel, onParchment: true);
        // The inset of 66 is the top of the details below (22 + 44), which leaves the name 150 -
        // 66 - 8 = 76 of the height.
        name.GetComponent<RectTransform>()!.Stretch(232, 66, 300, 8);
        nameLabel.Align = HorizontalAlign.Left;
        var details = Ui.Row(10,
            Ui.Text("", ThemeSizes.SmallSize, out var roleLabel, onParchment: true, box: new Vector2(150, 44)),
            SocialBadgesView.Build(out var badges, 44));
        details.Moved(new Vector2(0, 0), new Vector2(232, 22));
        roleLabel.Align = HorizontalAlign.Left;
        roleLabel.Color = Palette.InkSoft;

        var power = ClanViews.InkPower(out var powerLabel, 200, 60).Moved(new Vector2(1, 0.5f), new Vector2(-120, 4));
        // Counted from the right edge, the kick button covers 18 to 106 and the power begins at
        // 120. That place stays free when Setup hides the button.
        var kick = Ui.IconButton("Icons/sign_close", Tone.Danger, out var kickButton, 88).Moved(new Vector2(1, 0.5f), new Vector2(-18, 4));
        row.Add(rank, frame, name, details, power, kick);
        return row.With(new ClanPlayerCard
        {
            NameLabel = nameLabel,
            PowerLabel = powerLabel,
            RoleLabel = roleLabel,
            RankLabel = rankLabel,
            Button = button,
            KickButton = kickButton,
            BackColor = back,
            ProfileIcon = icon,
            ProfileIconFrame = frame,
            LeaderMember = Palette.Price,
            NormalMember = Palette.Parchment,
            Badges = badges,
        });
    }
}
