using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.League;

/// <summary>The promotion overlay, on the panels layer; the layer to add to a scene.</summary>
public static class LeaderboardLeagueOverlayView
{
    /// <summary>The promotion: the new league's badge over its name and the gold won, closing by itself.</summary>
    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(LeaderboardLeagueOverlay), out _,
            Ui.Title(out _, "UI.League.Promoted"),
            Ui.Picture("", new Vector2(320, 320), out var badge),
            Ui.Text("", ThemeSizes.HeadingSize, out var name, box: new Vector2(0, 80)),
            LeaderboardRewardPanelView.Gold(out var gold));
        var overlay = new LeaderboardLeagueOverlay { Container = modal, LeagueIcon = badge, LeagueName = name, SCRewardComponent = gold };
        return Layers.Of(nameof(LeaderboardLeagueOverlay), DrawOrder.Panels + 2, modal).With(overlay);
    }
}
