/*
 * Builds the war rewards window and attaches a ClanWarRewardsPanel holding its parts. Build calls
 * Column once for each outcome and passes on the empty grids, which the panel's Refresh clears and
 * fills with reward tiles.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.War;

/// <summary>Two columns under the war banner: the winners' reward and the losers'.</summary>
public static class ClanWarRewardsPanelView
{
    public static SceneObject Build()
    {
        var win = Column("UI.War.WinReward", Palette.Confirm, Palette.ConfirmLip, out var winParent);
        var lose = Column("UI.War.LoseReward", Palette.Danger, Palette.DangerLip, out var loseParent);
        // The panel requires a timer label but leaves it empty, so this one has no width and a
        // height of 1.
        var timer = Ui.Text("", ThemeSizes.SmallSize, out var timerLabel, box: new Vector2(0, 1));
        var modal = Ui.Modal(nameof(ClanWarRewardsPanel), out var container,
            Ui.Title(out _, "UI.War.Rewards"),
            Ui.Picture("Clans/banner_war", new Vector2(200, 200), out _),
            Ui.Paragraph(out _, "UI.War.RewardsInfo"),
            Ui.Row(ThemeSizes.Gap, win, lose),
            timer);
        Ui.CornerClose(container, out var close);
        // Container is the whole modal, while the close button hangs on the inner container that
        // Ui.Modal passes out.
        return SocialLayers.Above(nameof(ClanWarRewardsPanel), modal).With(new ClanWarRewardsPanel
        {
            Container = modal,
            TimerLabel = timerLabel,
            CloseButton = close,
            WinParent = winParent,
            LoseParent = loseParent,
        });
    }

    private static SceneObject Column(string key, Engine.Drawing.Color face, Engine.Drawing.Color lip, out SceneObject rewards)
    {
        var box = Ui.Surface("Column", new Vector2(400, 300), Palette.Well, ThemeStyles.Sunken());
        var head = Ui.Surface("Head", new Vector2(360, 80), face, ThemeStyles.Raised(lip, ThemeSizes.SmallCorner, 8)).Moved(new Vector2(0.5f, 1), new Vector2(0, -18));
        var title = Ui.Text(key, ThemeSizes.BodySize, out _);
        title.GetComponent<Engine.Ui.RectTransform>()!.Stretch(10, 10, 10, 2);
        head.Add(title);
        // Starts 130 down, 32 below the head, which ends at 18 + 80 = 98. Refresh destroys every
        // child of this grid, so nothing permanent belongs in it.
        rewards = Ui.Grid(2, new Vector2(Common.RewardTiles.Size, Common.RewardTiles.Size)).Moved(new Vector2(0.5f, 1), new Vector2(0, -130));
        return box.Add(head, rewards);
    }
}
