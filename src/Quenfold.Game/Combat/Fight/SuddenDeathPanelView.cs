/*
 * Builds two stage pills stretched over the same holder and hands them, with their labels, to a
 * SuddenDeathPanel, which hides both on reset and then shows one at a time.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Fight;

/// <summary>The sudden-death marker under the section bar: a skull that darkens at the second stage, with the damage multiplier beside it.</summary>
public static class SuddenDeathPanelView
{
    public static readonly Vector2 Size = new(300, 96);

    public static SceneObject Build()
    {
        var first = Stage("Stage 0", Palette.Price, out var firstMult);
        var second = Stage("Stage 1", Palette.Danger, out var secondMult);
        var holder = Nodes.Placed("SuddenDeath", new Vector2(0.5f, 1), Size, new Vector2(0, -430));
        holder.Add(first, second);
        // Array order matters: the panel activates the entry whose index equals SuddenDeath.Stage,
        // so the first shows once the counter passes 80 s and the second once it passes 110 s.
        return Layers.Of(nameof(SuddenDeathPanel), DrawOrder.Hud, holder)
            .With(new SuddenDeathPanel { Stages = [first, second], Mult = [firstMult, secondMult] });
    }

    private static SceneObject Stage(string name, Engine.Drawing.Color tone, out Label mult)
    {
        var stage = Ui.Pill("Icons/section_boss_skull", out mult, Size.X, Size.Y);
        stage.Name = name;
        stage.GetComponent<RectTransform>()!.Stretch();
        // Images without a picture keep the colour the pill gave them.
        foreach (var image in stage.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Picture is not null))
            image.Color = tone;
        mult.Color = tone;
        return stage;
    }
}
