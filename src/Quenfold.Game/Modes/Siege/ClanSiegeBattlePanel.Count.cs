/*
 * Plays the result of a siege fight as a routine that advances frame by frame. DisplayInternal
 * sets the scores, hearts and cards and then starts AnimateProgress, which reads them: it waits
 * through Hold, reveals the slain cards, drops a heart if the defender fell, and moves the bar to
 * the new total. Input is switched off anew in each waiting frame and comes back on at the end,
 * when IsCounted is set.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Siege;

/// <summary>The count-up: slain heroes one second apart, the defender's heart, then the bar.</summary>
public sealed partial class ClanSiegeBattlePanel
{
    public const float TweenSeconds = 0.5f;

    private IEnumerator<object?> AnimateProgress()
    {
        var config = ClanConfig.Instance ?? new ClanConfig();
        var shown = 0;
        foreach (var step in Hold(1))
            yield return step;
        foreach (var card in HeroCards)
        {
            if (!card.Owner.ActiveSelf || !card.IsDead())
                continue;
            foreach (var step in Hold(1))
                yield return step;
            card.AnimateDead();
            Utils.DisplayUIFloatingText("+" + config.SiegePointsPerHero, card.Transform.Position, "floating_text");
            shown += config.SiegePointsPerHero;
            TotalPointsLabel.Text = "+" + shown;
        }
        if (enemyDefeated)
        {
            foreach (var step in Hold(1))
                yield return step;
            // The field holds the number lit before this fight's result, so hearts - 1 is the last
            // lit one: 3 lit gives index 2. The clamp keeps 0 lit from asking for index -1.
            var heart = Hearts[Math.Clamp(hearts - 1, 0, Hearts.Length - 1)];
            AnimateHeartPop(heart);
            Utils.DisplayUIFloatingText("+" + config.SiegePointsForWin, heart.Transform.Position, "floating_text");
            shown += config.SiegePointsForWin;
            TotalPointsLabel.Text = "+" + shown;
        }
        foreach (var step in Hold(0.5))
            yield return step;
        var done = false;
        App.Tweens.Value(Owner, startPoints, startPoints + pointsEarned, TweenSeconds, value => ShowPoints(value))
            .SetEase(Ease.OutBack).OnComplete(() => done = true);
        while (!done)
        {
            Utils.SetInputState(false);
            yield return Wait.Frame;
        }
        // OutBack runs past its target before settling, so the exact total is written once more.
        ShowPoints(startPoints + pointsEarned);
        // The threshold was taken from the starting stage: with 80 points, 30 earned and a
        // threshold of 100, the new 110 passes it and the label moves on.
        if (startPoints + pointsEarned >= nextThreshold && config.SiegeStages.Length > 0)
        {
            CurrentStageLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.StageCount", config.GetSiegeStageForPoints(startPoints + pointsEarned) + 1);
            App.Tweens.Scale(CurrentStageLabel.Transform, 1.2f, 0.2f).SetLoops(2, LoopStyle.PingPong);
        }
        Utils.SetInputState(true);
        IsCounted = true;
    }

    /// <summary>
    /// Waits, keeping every touch off: the panel's own fade-in switches input back on, and nothing may get
    /// through before the count is done.
    /// </summary>
    private IEnumerable<object?> Hold(double seconds)
    {
        // The test comes after the yield, so even a wait of zero seconds blocks input for one
        // frame.
        var until = App.Time.GameTime + seconds;
        do
        {
            Utils.SetInputState(false);
            yield return Wait.Frame;
        }
        while (App.Time.GameTime < until);
    }

    private void AnimateHeartPop(SceneObject heart)
    {
        AudioController.Instance?.Play2DAudioClip("pop");
        UIFlasher.FlashAllUIRecursive(heart, Color.White, 0.5f, false);
        var tweens = App.Tweens;
        var start = heart.Transform.LocalPosition;
        var side = App.Random.Range(0, 2) == 0 ? -1 : 1;
        tweens.MoveLocalAxis(heart.Transform, 1, start.Y - Engine.Ui.Canvas.Height / 2, 0.75f).SetEase(Ease.InBack);
        tweens.MoveLocalAxis(heart.Transform, 0, start.X + side * 200, 0.75f);
        // Growing takes 0.5625 s and shrinking the remaining 0.1875 s, ending together with the
        // 0.75 s fall. The scale is left at 0, and DisplayInternal sets it back to one.
        tweens.Scale(heart.Transform, 1.5f, 0.5625f);
        tweens.Scale(heart.Transform, 0f, 0.1875f).SetDelay(0.5625f);
        tweens.RotateLocal(heart.Transform, new Vector3(0, 0, 180), 0.75f);
    }
}
