using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.DiceOnboarding;

/// <summary>The onboarding's finger, above the die's sheet so that it can point into it.</summary>
public static class DiceUpgradeOnboardingView
{
    public const int SortOrder = DrawOrder.Panels + 3;

    public static SceneObject Build()
    {
        var container = Ui.Node("Container", Vector2.Zero);
        var finger = Ui.Picture("Ui/pointing_hand", new Vector2(150, 150), out _);
        finger.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var layer = Layers.Of(nameof(DiceUpgradeOnboarding), SortOrder, container, finger);
        return layer.With(new DiceUpgradeOnboarding { Container = container, FingerPointer = finger.GetComponent<RectTransform>()! });
    }
}
