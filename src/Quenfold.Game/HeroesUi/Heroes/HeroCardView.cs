using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

public static class HeroCardView
{
    public static readonly Vector2 Size = new(220, 270);

    /// <summary>One star marker per star a hero can reach, and one for the star every hero starts with.</summary>
    public static int StarMarkers() => 1 + DataLoader.Instance.OrderedHeroes.Select(h => h.ShardThresholds.Length).DefaultIfEmpty(0).Max();

    public static SceneObject Build()
    {
        var root = Ui.Node("HeroCard", Size);
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        var group = root.AddComponent(new TransparencyGroup());
        // A grid of cards is many small pictures and labels: each card at rest is drawn as one picture.
        root.AddComponent(new StillGroup());
        var face = Ui.Surface("Face", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.Corner, 10));
        face.GetComponent<RectTransform>()!.Stretch();
        face.GetComponent<Image>()!.RaycastTarget = false;
        var portrait = Ui.Picture("", new Vector2(150, 150), out var icon).Moved(new Vector2(0.5f, 1), new Vector2(0, -10));
        var stars = new SceneObject[StarMarkers()];
        var starRow = Ui.Row(0);
        for (var i = 0; i < stars.Length; i++)
            starRow.Add(stars[i] = Ui.Picture("Icons/sign_star", new Vector2(30, 30), out _));
        starRow.Moved(new Vector2(0.5f, 0), new Vector2(0, 108));
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, box: new Vector2(Size.X - 20, 32)).Moved(new Vector2(0.5f, 0), new Vector2(0, 80));
        nameLabel.MinSize = 20;
        // The shards towards the next star sit under the name; the last star writes "Max" in their place.
        var bar = Ui.Bar(Tone.Price, out var progress, Size.X - 32, 32).Moved(new Vector2(0.5f, 0), new Vector2(0, 46));
        var max = Ui.Text("UI.Label.Max", ThemeSizes.SmallSize, out var maxLabel, box: new Vector2(Size.X - 32, 32)).Moved(new Vector2(0.5f, 0), new Vector2(0, 46));
        maxLabel.Color = Palette.Price;
        // Level on the left and power on the right share the bottom line.
        var level = Ui.Text("", ThemeSizes.MinTextSize, out var levelLabel, box: new Vector2(100, 34)).Moved(new Vector2(0, 0), new Vector2(12, 8));
        levelLabel.Align = Engine.Text.HorizontalAlign.Left;
        var power = Ui.Text("", ThemeSizes.MinTextSize, out var powerLabel, box: new Vector2(100, 34)).Moved(new Vector2(1, 0), new Vector2(-12, 8));
        powerLabel.Align = Engine.Text.HorizontalAlign.Right;
        powerLabel.Color = Palette.Price;
        // Centred on the card's top edge: as wide as the longest language's words, and clear of the corner badge.
        var tag = Ui.Surface("InTeam", new Vector2(Size.X - 20, 40), Palette.Confirm, ThemeStyles.Raised(Palette.ConfirmLip, 18, 6)).Moved(new Vector2(0.5f, 1), new Vector2(0, 12));
        tag.Add(Ui.Text("UI.Label.InTeam", ThemeSizes.MinTextSize, out var tagText, box: new Vector2(Size.X - 32, 36)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        tagText.ShrinkToFit = true;
        tagText.Color = Palette.Ink;
        tagText.OutlineWidth = 0;
        tagText.MinSize = 20;
        var locked = Ui.Picture("Icons/sign_lock", new Vector2(80, 80), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -45));
        var notif = Ui.Badge();
        var mapHint = Ui.Surface("MapReach", new Vector2(204, 72), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, 14, 6)).Moved(new Vector2(0.5f, 0), new Vector2(0, 8));
        mapHint.Add(Ui.Text("", ThemeSizes.MinTextSize, out var mapText, box: new Vector2(188, 66)).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 2)));
        mapText.Wrap = true;
        mapText.ShrinkToFit = true;
        mapText.MinSize = 20;
        mapHint.SetActive(false);
        root.Add(face, portrait, starRow, name, bar, max, level, power, tag, locked, mapHint, notif);
        root.AddComponent(new HeroCard
        {
            Button = button,
            Icon = icon,
            NameLabel = nameLabel,
            LevelLabel = levelLabel,
            PowerLabel = powerLabel,
            Stars = stars,
            EquippedContainer = tag,
            LockedContainer = locked,
            NotifContainer = notif,
            MapReachLockedContainer = mapHint,
            MapUnlockText = mapText,
            Group = group,
            Progress = progress,
            MaxStateContainer = max,
        });
        return root;
    }
}
