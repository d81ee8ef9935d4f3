using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>The sheet of what lies over a screen: a modal dialogue, and a drop-down list opened.</summary>
internal static class OverlaySheet
{
    public static void Build(SceneObject layer)
    {
        var dropdown = Ui.Dropdown(["English", "Deutsch", "Français", "Español"], out var choice, 560);
        dropdown.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(560, ThemeSizes.FieldHeight), new Vector2(0, -210));
        dropdown.AddComponent(new OpenOnStart { Dropdown = choice });
        var modal = Ui.Modal("YesNo", out _,
            Ui.Title(out var title),
            Ui.Paragraph(out var description),
            Ui.Row(Ui.Button("No", Tone.Danger, out _), Ui.Button("Yes", Tone.Confirm, out _)));
        // On the sheet the dialogue dims only the lower half, so the open list above stays in plain view.
        modal.GetComponent<RectTransform>()!.Stretch(top: 860);
        title.Text = "Leave the clan?";
        description.Text = "You keep your gear and gold. Your clan chest stays behind, and you can join a new clan tomorrow.";
        var reward = Ui.Amount(GallerySamples.Coin, out var coins);
        coins.Text = "+1,250";
        reward.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(200, 64), new Vector2(0, -720));
        var heading = Ui.Text("Settings", ThemeSizes.HeadingSize, out _);
        heading.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(600, 80), new Vector2(0, -40));
        var screen = Ui.Panel("Screen", new Vector2(1000, 900), heading, reward);
        screen.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(1000, 900), new Vector2(0, -60));
        layer.Add(screen, dropdown, modal);
    }
}

/// <summary>Opens a drop-down once it is live, for the sheet's picture of an open list.</summary>
internal sealed class OpenOnStart : Component
{
    public required Dropdown Dropdown { get; init; }

    protected override void OnStart() => Dropdown.Open();
}
