/*
 * Builds the castle's explanation page: a title, a row of pictures leading from contract to
 * building to house, three paragraphs and an OK button. Its controller needs just the two buttons,
 * and both close the page.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>The castle's explanation: contracts raise buildings, buildings boost every member, houses show who gave.</summary>
public static class ClanCastleInfoView
{
    public static SceneObject Build()
    {
        // The picture row uses fixed names: the building comes from LookPicture, so it follows
        // that naming, while the house is written out and has to be kept in step by hand.
        var modal = Ui.Modal(nameof(ClanCastleInfo), out var container,
            Ui.Title(out _, "UI.Castle.InfoTitle"),
            Ui.Row(ThemeSizes.Gap,
                Ui.Picture("Icons/contract_icon", new Vector2(120, 120), out _),
                Ui.Picture("Icons/sign_arrow_right", new Vector2(56, 56), out _),
                Ui.Picture(ClanBuildingTileView.LookPicture("great_hall", 2), new Vector2(220, 200), out _),
                Ui.Picture("Icons/sign_arrow_right", new Vector2(56, 56), out _),
                Ui.Picture("Clans/house_5", new Vector2(180, 180), out _)),
            Ui.Paragraph(out _, "UI.Castle.InfoContracts"),
            Ui.Paragraph(out _, "UI.Castle.InfoBoosts"),
            Ui.Paragraph(out _, "UI.Castle.InfoHouses"),
            Ui.Button("UI.Castle.InfoOk", Tone.Confirm, out var ok));
        Ui.CornerClose(container, out var close);
        return SocialLayers.Above(nameof(ClanCastleInfo), modal).With(new ClanCastleInfo { Container = modal, CloseButton = close, OkButton = ok });
    }
}
