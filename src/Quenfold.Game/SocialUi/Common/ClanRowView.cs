/*
 * Lays out a clan's row and attaches the ClanRow that writes its values. Build puts the emblem on
 * the left and the power pill on the right, and between them the name over two icon-and-text pairs
 * made by Figure, the members and the power requirement. The button sits on the row itself, so the
 * row is pressed as a whole.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Common;

public static class ClanRowView
{
    public const float Height = 132;
    public const string MembersIcon = "Icons/tab_clan";
    public const string RequirementIcon = "Icons/sign_lock";

    public static SceneObject Build(float width)
    {
        var row = Ui.ParchmentRow(nameof(ClanRow), new Vector2(width, Height));
        var button = row.AddComponent(new Button { Sound = Ui.ClickSound });
        var emblem = ClanEmblemView.Build(112, out var background, out var icon);
        emblem.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(12, 0));
        // The name starts at 140 and the pill takes the last 236 (220 + 16). At a width of 900 the
        // name gets 500 and ends at 640, 24 short of the pill; a width of 400 or less would leave
        // it nothing.
        var nameWidth = width - 150 - 250;
        var name = Ui.Text("", ThemeSizes.BodySize + 4, out var nameLabel, onParchment: true, box: new Vector2(nameWidth, 52));
        name.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(nameWidth, 52), new Vector2(140, -14));
        nameLabel.Align = HorizontalAlign.Left;
        var members = Figure(MembersIcon, out var membersLabel).Moved(new Vector2(0, 0), new Vector2(140, 12));
        // A figure is 180 wide, so the members end at 320 and this one runs from 330 to 510.
        var requirement = Figure(RequirementIcon, out var requirementLabel).Moved(new Vector2(0, 0), new Vector2(330, 12));
        var power = Ui.Pill(Chat.ChatRowHeader.PowerIcon, out var powerLabel, 220, 60);
        power.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(220, 60), new Vector2(-16, 0));
        row.Add(emblem, name, members, requirement, power);
        return row.With(new ClanRow
        {
            Icon = icon,
            Background = background,
            ClanName = nameLabel,
            Members = membersLabel,
            Power = powerLabel,
            Requirement = requirementLabel,
            Button = button,
        });
    }

    private static SceneObject Figure(string icon, out Label label)
    {
        var node = Ui.Node("Figure", new Vector2(180, 48));
        // The text starts at 50, 6 past the icon, and its 130 use up the node's 180 exactly.
        node.Add(Ui.Picture(icon, new Vector2(44, 44), out _).Moved(new Vector2(0, 0.5f), Vector2.Zero),
            Ui.Text("", ThemeSizes.SmallSize, out label, onParchment: true, box: new Vector2(130, 44)).Moved(new Vector2(0, 0.5f), new Vector2(50, 0)));
        label.Align = HorizontalAlign.Left;
        return node;
    }
}
