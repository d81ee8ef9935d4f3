/*
 * Builds a reward cell from a card and attaches the component that runs it; the caller fills it
 * through Setup.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Rewards;

public static class GearRewardView
{
    public const float CellSize = 150;

    public static SceneObject Build(out GearRewardComponent cell, float size = CellSize)
    {
        var root = Ui.Card(out var view, out var button, size);
        cell = root.AddComponent(new GearRewardComponent { Cell = view, Button = button });
        return root;
    }
}
