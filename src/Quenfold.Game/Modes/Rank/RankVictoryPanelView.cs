/*
 * Builds the banner layer shown after a won rank fight by adding a gauge row to the raid mode's
 * victory banner, then hands the banner, icon and bar fill to RankVictoryPanel.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank fight's victory banner, with the gauge towards the next chest.</summary>
public static class RankVictoryPanelView
{
    public static SceneObject Build()
    {
        var container = RaidViews.Banner("UI.Raid.Victory", "Ui/Screens/banner_victory", out _);
        // The first picture is built without an image, and only its handle is kept, as
        // ProfileIcon; the chest is fixed, so its handle is dropped.
        var gauge = Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(120, 120), out var icon), Ui.Picture("Ui/Screens/chest_gold", new Vector2(140, 140), out _), Ui.Bar(Tone.Price, out var fill, 520, 64))
            .Moved(new Vector2(0.5f), new Vector2(0, -330));
        container.Add(gauge);
        return Layers.Of(nameof(RankVictoryPanel), DrawOrder.Panels, container).With(new RankVictoryPanel { Container = container, ProfileIcon = icon, FillImage = fill });
    }
}
