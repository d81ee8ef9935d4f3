using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.AutoSell;

/// <summary>The auto-sell switch of the campaign's HUD: a word and a switch, or a padlock while locked.</summary>
public static class AutoSellButtonView
{
    /// <summary>Wide enough for the longest word of the three languages at the theme's smallest size.</summary>
    public static readonly Vector2 Size = new(400, 96);

    public static SceneObject Build()
    {
        var root = Ui.Node("AutoSellButton", Size);
        var live = Ui.Surface("Live", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        live.GetComponent<RectTransform>()!.Stretch();
        // The knob stands half out of either end of its track, so the track keeps that far from the word and the edge.
        const float knobOverhang = ThemeSizes.SliderKnob / 2;
        const float trackWidth = 110;
        // The word ends a gap short of the knob at the off end of the track.
        const float wordGap = 12;
        var wordsWidth = Size.X - 16 - 2 * knobOverhang - trackWidth - 12 - wordGap;
        var words = Ui.Text("UI.Label.AutoSell", ThemeSizes.SmallSize, out var wordsLabel, box: new Vector2(wordsWidth, 70)).Moved(new Vector2(0, 0.5f), new Vector2(12, 4));
        wordsLabel.ShrinkToFit = true;
        wordsLabel.MinSize = ThemeSizes.MinTextSize;
        var slider = Ui.Slider(out var track, trackWidth).Moved(new Vector2(1, 0.5f), new Vector2(-16 - knobOverhang, 4));
        var toggle = slider.AddComponent(new ToggleSwitch { _slider = track, animationDuration = 0.25f });
        live.Add(words, slider);
        var locked = Ui.Button("UI.Label.AutoSell", Tone.Panel, out var lockedButton, icon: "Icons/sign_lock", width: Size.X, height: Size.Y);
        locked.GetComponent<RectTransform>()!.Stretch();
        root.Add(live, locked);
        root.AddComponent(new AutoSellButton { Switch = toggle, LiveButton = live, LockedButton = locked, LockedTapTarget = lockedButton });
        return root;
    }
}
