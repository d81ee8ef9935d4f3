/*
 * Builds one list row for a player: rank, framed picture, name and badges from the left edge, then
 * a manager badge and a power pill held to the right edge. Build makes the widgets with blank
 * texts and the first profile icon, places them by hand, and gives the changeable ones to a
 * MemberRow component on the same object. The row shows no real player until values are written
 * through that component.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Common;

public static class MemberRowView
{
    public const float Height = 118;
    public const string ManagerPicture = "Clans/badge_leader";

    public static SceneObject Build(float width)
    {
        var row = Ui.ParchmentRow(nameof(MemberRow), new Vector2(width, Height));
        var button = row.AddComponent(new Button { Sound = Ui.ClickSound });
        var rank = Ui.Text("", ThemeSizes.HeadingSize - 8, out var rankLabel, onParchment: true, box: new Vector2(70, 70));
        rank.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(8, 0));
        var frame = Ui.Surface("ProfileFrame", new Vector2(92, 92), Palette.ParchmentLip, ThemeStyles.Flat(ThemeSizes.SmallCorner));
        frame.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(84, 0));
        // The frame takes no presses, so a tap on the picture can reach the button on the row
        // itself.
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.Add(Ui.Picture(ProfileIcons.At(0), new Vector2(80, 80), out var icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        // The name starts at 190 and stops 260 short of the right edge, so a row 900 wide gives it
        // 450. A row must be wider than 450 to leave it any room.
        var nameWidth = width - 190 - 260;
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(nameWidth, 48));
        name.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(nameWidth, 48), new Vector2(190, -12));
        nameLabel.Align = HorizontalAlign.Left;
        // Height 40 instead of the default 46 keeps the tags clear of the name: 12 + 48 above and
        // 14 + 40 below use 114 of the 118.
        var badges = SocialBadgesView.Build(out var badgeRow, 40);
        badges.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(190, 14));
        var manager = Ui.Picture(ManagerPicture, new Vector2(64, 64), out _);
        manager.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-250, 0));
        var power = Ui.Pill(Chat.ChatRowHeader.PowerIcon, out var powerLabel, 220, 60);
        power.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(220, 60), new Vector2(-16, 0));
        row.Add(rank, frame, name, badges, manager, power);
        return row.With(new MemberRow
        {
            Rank = rankLabel,
            ProfileIcon = icon,
            PlayerName = nameLabel,
            Power = powerLabel,
            ManagerIcon = manager,
            Badges = badgeRow,
            Button = button,
        });
    }
}
