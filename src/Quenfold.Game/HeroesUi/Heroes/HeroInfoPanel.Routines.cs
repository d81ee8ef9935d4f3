using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Heroes;

public sealed partial class HeroInfoPanel
{
    public const float BounceScale = 1.4f;
    public const float BounceSeconds = 0.12f;
    public const float CountSeconds = 0.4f;
    public const float StarUpSeconds = 1.6f;

    private Routine? levelUp;

    /// <summary>
    /// The new level lands: the level bounces, then each stat counts up from the old level's value. Input stays
    /// on, so quick taps upgrade again; the labels end on the shown hero's values whatever overlapped.
    /// </summary>
    private IEnumerator<object?> LevelUpRoutine()
    {
        var hero = Hero!;
        var data = hero.GetData()!;
        UpgradableNotification.SetActive(false);
        AudioController.Instance?.Play2DAudioClip("trumpet");
        Haptics.Of(App).Vibrate();
        LevelLabel.Text = "Level " + (hero.Level + 1);
        Bounce(LevelLabel.Owner, 0, 0);
        Bounce(HeroIcon.Owner, 0, 0);
        yield return Wait.Seconds(0.3f);
        for (var i = 0; i < 2 && i < data.AffinityStats.Count; i++)
        {
            var label = i == 0 ? FirstStatLabel : SecondStatLabel;
            var stat = data.AffinityStats[i];
            long from = data.GetStat(stat, hero.Level - 1), to = data.GetStat(stat, hero.Level);
            Bounce(label.Owner, 0.5f, 0);
            App.Tweens.Value(label.Owner, 0f, 1f, CountSeconds, t =>
                label.Text = ConversionUtils.ToAA(ModelMath.RoundToLong(from + t * (double)(to - from)), 2));
        }
        yield return Wait.Seconds(CountSeconds + 0.1f);
        levelUp = null;
        if (Hero is not null)
            Refresh();
    }

    /// <summary>A new star: input pauses while it lands on the row with a flourish, then the panel shows the new ability.</summary>
    private IEnumerator<object?> StarUpRoutine()
    {
        Utils.SetInputState(false);
        var star = Stars[Math.Clamp(Hero!.StarLevel, 0, Stars.Length - 1)];
        star.SetActive(true);
        var transform = star.Transform;
        App.Tweens.Value(star, 2.25f, 1f, 0.5f, s => transform.LocalScale = new Vector3(s, s, 1)).SetEase(Ease.InBack);
        AudioController.Instance?.Play2DAudioClip("success");
        yield return Wait.Seconds(StarUpSeconds);
        transform.LocalScale = Vector3.One;
        Utils.SetInputState(true);
        Refresh();
    }

    private void Bounce(SceneObject target, float hold, float delay)
    {
        App.Tweens.Cancel(target);
        var transform = target.Transform;
        App.Tweens.Scale(transform, BounceScale, BounceSeconds).SetDelay(delay);
        App.Tweens.Scale(transform, 1f, BounceSeconds).SetDelay(delay + BounceSeconds + hold);
    }
}
