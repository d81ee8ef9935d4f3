using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Profile;

public static class HeroSocialCardView
{
    public static readonly Vector2 Size = new(150, 180);

    public static SceneObject Build()
    {
        var root = Ui.Surface(nameof(HeroSocialCard), Size, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        var frame = Ui.Surface("Selected", Vector2.Zero, Palette.Price.WithAlpha(0.2f), ThemeStyles.Flat(ThemeSizes.SmallCorner) with { OutlineColor = Palette.Price, OutlineWidth = 8 });
        frame.GetComponent<RectTransform>()!.Stretch(-4, -4, -4, -4);
        frame.GetComponent<Image>()!.RaycastTarget = false;
        var portrait = Ui.Picture("", new Vector2(124, 124), out var image);
        portrait.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(124, 124), new Vector2(0, -8));
        var level = Ui.Text("", ThemeSizes.MinTextSize, out var label, box: new Vector2(Size.X - 16, 40));
        level.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(Size.X - 16, 40), new Vector2(0, 10));
        root.Add(portrait, level, frame);
        return root.With(new HeroSocialCard { Portrait = image, Level = label, SelectedFrame = frame, Button = button });
    }
}
