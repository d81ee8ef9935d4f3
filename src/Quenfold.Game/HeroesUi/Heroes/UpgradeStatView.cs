/*
 * Lays out one stat upgrade row and attaches the UpgradeStatComponent that drives it. Build
 * returns the row with blank texts, so the caller must call Init on the component with a hero and
 * a stat before it shows anything useful. Positions are fixed offsets from the row's left and
 * right edges, so widening one box means moving its neighbours.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>A stat upgrade row: icon, name over what it does, now and next with an arrow, and the priced button.</summary>
public static class UpgradeStatView
{
    /// <summary>
    /// The same content width as a modal's inside, so rows can be stacked in one without further
    /// sizing.
    /// </summary>
    public static readonly Vector2 Size = new(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 150);

    public static SceneObject Build()
    {
        var row = Ui.ParchmentRow("UpgradeStat", Size);
        var icon = Ui.Picture("", new Vector2(96, 96), out var iconImage).Moved(new Vector2(0, 0.5f), new Vector2(20, 0));
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(290, 50)).Moved(new Vector2(0, 1), new Vector2(130, -14));
        nameLabel.Align = HorizontalAlign.Left;
        var description = Ui.Text("", ThemeSizes.MinTextSize, out var descriptionLabel, onParchment: true, box: new Vector2(290, 70)).Moved(new Vector2(0, 0), new Vector2(130, 10));
        descriptionLabel.Wrap = true;
        descriptionLabel.Align = HorizontalAlign.Left;
        // The values sit in a tight run: this box covers 425 to 515, the arrow 517 to 553 and the
        // next value 555 to 645.
        var from = Ui.Text("", ThemeSizes.BodySize, out var fromLabel, onParchment: true, box: new Vector2(90, 50)).Moved(new Vector2(0, 0.5f), new Vector2(425, 0));
        var arrow = Ui.Picture("Icons/sign_arrow_right", new Vector2(36, 36), out var arrowImage).Moved(new Vector2(0, 0.5f), new Vector2(517, 0));
        arrowImage.Color = Palette.Better;
        var to = Ui.Text("", ThemeSizes.BodySize, out var toLabel, onParchment: true, box: new Vector2(90, 50)).Moved(new Vector2(0, 0.5f), new Vector2(555, 0));
        toLabel.Color = Palette.Better;
        var upgrade = Ui.Button("", Tone.Confirm, out var button, width: 170, height: 100).Moved(new Vector2(1, 0.5f), new Vector2(-16, 0));
        // Stands in for the button's own text, which is empty. The icon set here is replaced by
        // the running currency's when the component refreshes.
        var cost = Ui.Row(6, Ui.Picture("Icons/Items/sc", new Vector2(44, 44), out var costIcon), Ui.Text("", ThemeSizes.BodySize, out var costLabel, box: new Vector2(96, 50)));
        cost.Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 4));
        var notif = Ui.Badge();
        // Both are children of the button, so they scale with it in the upgrade animation; the
        // badge comes last to draw over the price.
        upgrade.Add(cost, notif);
        row.Add(icon, name, description, from, arrow, to, upgrade);
        return row.With(new UpgradeStatComponent
        {
            NameText = nameLabel,
            DescriptionText = descriptionLabel,
            CostText = costLabel,
            CostIcon = costIcon,
            Icon = iconImage,
            Notification = notif,
            FromValue = fromLabel,
            ToValue = toLabel,
            Upgrade = button,
            Background = row,
        });
    }
}
