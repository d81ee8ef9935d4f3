using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Shell.Layout;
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

        var rank = Ui.Text("", ThemeSizes.HeadingSize, out var rankLabel, onParchment: true, box: new Vector2(76, 80)).Moved(new Vector2(0, 0.5f), new Vector2(14, 4));
        var frame = Ui.Surface("Frame", new Vector2(Icon, Icon), Palette.Neutral, ThemeStyles.Raised(Palette.NeutralLip, ThemeSizes.SmallCorner, 6));
        frame.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(Icon, Icon), new Vector2(96, 4));
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.Add(Ui.Picture("", new Vector2(Icon - 16, Icon - 16), out var icon).Moved(new Vector2(0.5f), new Vector2(0, 3)));

        var name = WrittenText.Build(ThemeSizes.BodySize + 4, out var nameLabel, onParchment: true);
        name.GetComponent<RectTransform>()!.Stretch(232, 66, 300, 8);
        nameLabel.Align = HorizontalAlign.Left;
        var details = Ui.Row(10,
            Ui.Text("", ThemeSizes.SmallSize, out var roleLabel, onParchment: true, box: new Vector2(150, 44)),
            Prestige(out var prestige, out var prestigeLevel),
            Tag("VIP", "VIP", Palette.Price, Palette.Ink),
            Tag("Dev", "DEV", Palette.Danger, Palette.White),
            Tag("Day30", "30d", Palette.Confirm, Palette.Ink),
            Tag("Day60", "60d", Palette.Selected, Palette.White));
        details.Moved(new Vector2(0, 0), new Vector2(232, 22));
        roleLabel.Align = HorizontalAlign.Left;
        roleLabel.Color = Palette.InkSoft;

        var power = Ui.Amount(PowerLabelView.Icon, out var powerLabel, 200, 60).Moved(new Vector2(1, 0.5f), new Vector2(-120, 4));
        powerLabel.Color = Palette.Ink;
        powerLabel.OutlineWidth = 0;
        var kick = Ui.IconButton("Icons/sign_close", Tone.Danger, out var kickButton, 88).Moved(new Vector2(1, 0.5f), new Vector2(-18, 4));
        row.Add(rank, frame, name, details, power, kick);
        var tags = details.Children;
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
            LeaderMember = Palette.Price,
            NormalMember = Palette.Parchment,
            PrestigeIcon = prestige,
            PrestigeLevel = prestigeLevel,
            VIPIcon = tags[2],
            DevBadge = tags[3],
            Day30Badge = tags[4],
            Day60Badge = tags[5],
        });
    }

    private static SceneObject Prestige(out SceneObject badge, out Label level)
    {
        badge = Ui.Surface("Prestige", new Vector2(84, 44), Palette.Selected, ThemeStyles.Flat(22));
        badge.GetComponent<Image>()!.RaycastTarget = false;
        badge.Add(Ui.Picture("Icons/sign_star", new Vector2(34, 34), out _).Moved(new Vector2(0, 0.5f), new Vector2(6, 0)));
        var text = Ui.Text("", ThemeSizes.SmallSize - 2, out level);
        text.GetComponent<RectTransform>()!.Stretch(36, 2, 6, 0);
        return badge.Add(text);
    }

    // Short marks of the badge's own, the same in every language.
    private static SceneObject Tag(string name, string mark, Color face, Color ink)
    {
        var tag = Ui.Surface(name, new Vector2(72, 44), face, ThemeStyles.Flat(22));
        tag.GetComponent<Image>()!.RaycastTarget = false;
        var text = Ui.Text("", ThemeSizes.SmallSize - 4, out var label);
        text.GetComponent<RectTransform>()!.Stretch(4, 2, 4, 0);
        label.Text = mark;
        label.Color = ink;
        label.OutlineWidth = 0;
        return tag.Add(text);
    }
}
