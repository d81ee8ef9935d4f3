/*
 * Builds the HUD's die button and attaches the LootProgressionUpgradeButton that keeps it current.
 * Everything visible hangs under the plate, the root's one child, so the component hides or shows
 * it all by toggling the root's children.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>The small die button beside the HUD's die: the die on its plate, and the level beneath.</summary>
public static class LootProgressionUpgradeButtonView
{
    public static readonly Vector2 Size = new(92, 92);

    public static SceneObject Build()
    {
        var root = Ui.Node("LootProgressionUpgradeButton", Size);
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        // The unaffordable picture is just the starting one; the component sets the right picture
        // on its first frame.
        var plate = Ui.Picture("Ui/Screens/die_button_off", Size, out var background).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Raised by 11, the die spans 32 to 82 of the plate's 92, leaving the lower part to the
        // level text, which spans 4 to 36.
        var die = Ui.Picture("Ui/Screens/die", new Vector2(50, 50), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 11));
        var level = Ui.Text("", ThemeSizes.MinTextSize, out var levelLabel, box: new Vector2(Size.X, 32)).Moved(new Vector2(0.5f, 0), new Vector2(0, 4));
        plate.Add(die, level);
        root.Add(plate);
        return root.With(new LootProgressionUpgradeButton { TapTarget = button, LevelText = levelLabel, ButtonBackground = background });
    }
}
