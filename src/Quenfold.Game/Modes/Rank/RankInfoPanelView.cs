/*
 * Builds the modal that explains the ladder with a title, a picture and a paragraph, and hands its
 * corner close button to RankInfoPanel, which closes itself when that button is clicked.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank's rules.</summary>
public static class RankInfoPanelView
{
    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(RankInfoPanel), out var panel,
            Ui.Title(out _, "UI.Rank.InfoTitle"),
            Ui.Picture("Ui/Screens/ladder", new Vector2(360, 360), out _),
            Ui.Paragraph(out _, "UI.Rank.InfoBody"));
        Ui.CornerClose(panel, out var close);
        return Layers.Of(nameof(RankInfoPanel), DrawOrder.Panels, modal).With(new RankInfoPanel { Container = modal, CloseButton = close });
    }
}
