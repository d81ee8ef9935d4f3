/*
 * Builds the onboarding's scene layer: an empty container, a dimmer made of four bands, and a
 * pointing finger. Build assembles a new layer at each call, then attaches a DiceUpgradeOnboarding
 * component that holds references to the same container, dimmer and finger.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.DiceOnboarding;

/// <summary>The onboarding's finger, above the die's sheet so that it can point into it, and its dimmer.</summary>
public static class DiceUpgradeOnboardingView
{
    public const int SortOrder = DrawOrder.Panels + 3;

    public static SceneObject Build()
    {
        var container = Ui.Node("Container", Vector2.Zero);
        var dimmer = Ui.Fill("Dimmer");
        var bands = new RectTransform[4];
        for (var i = 0; i < bands.Length; i++)
        {
            var band = new SceneObject("Band" + i);
            bands[i] = band.AddComponent(new RectTransform());
            band.AddComponent(new Image { Color = Palette.Dimmer });
            dimmer.Add(band);
        }
        var shade = dimmer.AddComponent(new DiceOnboardingDimmer { Bands = bands });
        // The dimmer starts hidden, so whoever runs the onboarding has to activate it.
        dimmer.SetActive(false);
        var finger = Ui.Picture("Ui/pointing_hand", new Vector2(150, 150), out _);
        // With a centred pivot, the finger's position refers to the middle of its 150 by 150
        // picture.
        finger.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var layer = Layers.Of(nameof(DiceUpgradeOnboarding), SortOrder, container, dimmer, finger);
        return layer.With(new DiceUpgradeOnboarding { Container = container, FingerPointer = finger.GetComponent<RectTransform>()!, Dimmer = shade });
    }
}
