/*
 * Builds the row of badge tags and the separate moderator shield. Build makes every tag up front
 * through Tag and hands them to a SocialBadges component, whose Show later decides which are
 * visible. Nothing is hidden here, so Show has to run before the row matches a player.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>The badges as a row of small tags, each shown only when earned.</summary>
public static class SocialBadgesView
{
    public const float Height = 46;
    public const string StarPicture = "Icons/sign_star";
    public const string ModeratorPicture = "Clans/badge_moderator";

    public static SceneObject Build(out SocialBadges badges, float height = Height)
    {
        // The text key is empty because Show writes the prestige level into this label; the other
        // tags keep their fixed texts, so their labels are discarded.
        var prestige = Tag("Prestige", "", Palette.Selected, Palette.SelectedLip, height, out var level, StarPicture);
        var vip = Tag("VIP", "UI.Chat.BadgeVip", Palette.Price, Palette.PriceLip, height, out _);
        var dev = Tag("Dev", "UI.Chat.BadgeDev", Palette.Danger, Palette.DangerLip, height, out _);
        var day30 = Tag("Day30", "UI.Chat.Badge30", Palette.Neutral, Palette.NeutralLip, height, out _);
        var day60 = Tag("Day60", "UI.Chat.Badge60", Palette.Confirm, Palette.ConfirmLip, height, out _);
        var row = Ui.Row(6, prestige, vip, dev, day30, day60);
        badges = row.AddComponent(new SocialBadges
        {
            PrestigeIcon = prestige,
            PrestigeLevel = level,
            VIPIcon = vip,
            DevBadge = dev,
            Day30Badge = day30,
            Day60Badge = day60,
        });
        return row;
    }

    /// <summary>The moderator's shield, for the rows of messages a moderator wrote.</summary>
    public static SceneObject Moderator(float height = Height) => Ui.Picture(ModeratorPicture, new Vector2(height, height), out _);

    /// <summary>
    /// Makes one coloured tag, with an optional picture before the text. All measures but the small
    /// margins follow from the height, so a caller can shrink a whole row with one number.
    /// </summary>
    private static SceneObject Tag(string name, string key, Color face, Color lip, float height, out Label label, string? icon = null)
    {
        // At height 46 a plain tag is 87.4 wide and one with a picture 78.2.
        var width = icon is null ? height * 1.9f : height * 1.7f;
        var tag = Ui.Surface(name, new Vector2(width, height), face, ThemeStyles.Raised(lip, height / 2, 4));
        tag.GetComponent<Image>()!.RaycastTarget = false;
        var left = 0f;
        if (icon is not null)
        {
            var picture = Ui.Picture(icon, new Vector2(height - 8, height - 8), out _);
            picture.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(height - 8, height - 8), new Vector2(4, 0));
            tag.Add(picture);
            // With the 6 added below, the text begins where the picture ends: at height 46 the
            // picture spans 4 to 42, and 36 + 6 = 42.
            left = height - 10;
        }
        var text = Ui.Text(key, ThemeSizes.MinTextSize - 4, out label);
        text.GetComponent<RectTransform>()!.Stretch(left + 6, 2, 6, 0);
        label.OutlineWidth = ThemeSizes.SmallTextOutline - 1;
        return tag.Add(text);
    }
}
