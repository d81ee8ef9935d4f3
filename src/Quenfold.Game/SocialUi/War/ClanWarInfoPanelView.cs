/*
 * Builds the page explaining clan wars and wires its two buttons into a ClanWarInfoPanel, which
 * closes on either.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The war's explanation: two clans, two days, points from what members do anyway, the winner climbs.</summary>
public static class ClanWarInfoPanelView
{
    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(ClanWarInfoPanel), out var container,
            Ui.Title(out _, "UI.War.InfoTitle"),
            Ui.Picture("Clans/banner_war", new Vector2(220, 220), out _),
            Ui.Paragraph(out _, "UI.War.InfoPairing"),
            Ui.Paragraph(out _, "UI.War.InfoPoints"),
            Ui.Paragraph(out _, "UI.War.InfoMultiplier"),
            Ui.Paragraph(out _, "UI.War.InfoRewards"),
            Ui.Button("UI.War.InfoOk", Tone.Confirm, out var ok));
        Ui.CornerClose(container, out var close);
        // The modal is both the panel's Container and the child of the social holder, so hiding it
        // leaves the holder in its layer to be shown again.
        return SocialLayers.Above(nameof(ClanWarInfoPanel), modal).With(new ClanWarInfoPanel { Container = modal, CloseButton = close, OkButton = ok });
    }
}
