using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.League;

/// <summary>The player's league row as a small block, for a screen to place where it shows the player's standing.</summary>
public static class LeaderboardPlayerProfileView
{
    /// <summary>The player's league row as a small block, for screens that show where the player stands.</summary>
    public static SceneObject Build()
    {
        var block = Ui.Surface(nameof(LeaderboardPlayerProfile), new Vector2(520, 120), Palette.Well, ThemeStyles.Flat(ThemeSizes.SmallCorner));
        block.Add(Ui.Picture("", new Vector2(96, 96), out var icon).Moved(new Vector2(0, 0.5f), new Vector2(12, 0)));
        block.Add(Ui.Text("", ThemeSizes.SmallSize, out var rank, box: new Vector2(120, 50)).Moved(new Vector2(0, 1), new Vector2(120, -6)));
        block.Add(Ui.Text("", ThemeSizes.SmallSize, out var name, box: new Vector2(380, 50)).Moved(new Vector2(0, 0), new Vector2(120, 8)));
        block.Add(Ui.Amount(LeaderboardContainerView.TrophyIcon, out var score, 160, 56).Moved(new Vector2(1, 1), new Vector2(-12, -8)));
        name.Align = HorizontalAlign.Left;
        rank.Align = HorizontalAlign.Left;
        return block.With(new LeaderboardPlayerProfile { RankText = rank, NameText = name, ScoreText = score, ProfileIcon = icon });
    }
}
