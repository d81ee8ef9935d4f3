using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

public sealed partial class HeroInfoPanel
{
    public const float BounceScale = 1.4f;
    public const float BounceSeconds = 0.12f;
    public const float CountSeconds = 0.4f;
    public const float FadeSeconds = 0.25f;
    public const float ShakeSeconds = 1.25f;
    public const float FlashSeconds = 0.5f;
    public const string CountSound = "pop";

    private Routine? levelUp;

    /// <summary>
    /// The new level lands: the button and the doll flash, the level bounces, then each stat counts up from the old
    /// level's value with a pop for every new figure shown. Input stays on, so quick taps upgrade again; the labels
    /// end on the shown hero's values whatever overlapped.
    /// </summary>
    private IEnumerator<object?> LevelUpRoutine()
    {
        var hero = Hero!;
        var data = hero.GetData()!;
        UpgradableNotification.SetActive(false);
        AudioController.Instance?.Play2DAudioClip(CountSound);
        UIFlasher.FlashAllUIRecursive(UpgradeButton.Owner, Palette.White, FlashSeconds, false);
        ShowCost(data, hero.Level);
        AudioController.Instance?.Play2DAudioClip("trumpet");
        Haptics.Of(App).Vibrate();
        LevelLabel.Text = LevelText(hero);
        UIFlasher.FlashAllUIRecursive(HeroVisual.Owner, Palette.White, FlashSeconds, false);
        Bounce(HeroVisual.Owner, 0, 0);
        Bounce(LevelLabel.Owner, 0, 0);
        yield return Wait.Seconds(0.3f);
        // The second stat counts first; both counts share the last figure shown, so a pop marks each change.
        var shown = 0L;
        for (var i = 1; i >= 0; i--)
        {
            if (i >= data.AffinityStats.Count)
                continue;
            var label = i == 0 ? FirstStatLabel : SecondStatLabel;
            var stat = data.AffinityStats[i];
            long from = data.GetStat(stat, hero.Level - 1), to = data.GetStat(stat, hero.Level);
            shown = from;
            Bounce(label.Owner, 0.5f, 0);
            App.Tweens.Value(label.Owner, 0f, 1f, CountSeconds, t =>
            {
                var value = ModelMath.RoundToLong(from + t * (double)(to - from));
                label.Text = ConversionUtils.ToAA(value, 2);
                if (value == shown)
                    return;
                shown = value;
                AudioController.Instance?.Play2DAudioClip(CountSound);
            });
        }
        yield return Wait.Seconds(0.5f);
        levelUp = null;
        if (Hero is not null)
            Refresh();
    }

    /// <summary>
    /// A new star, on the panel's own screen: the stars held before, then the new one shakes dark, lands big and
    /// shines, over the ability at its new level. Input waits for the whole show and returns as the screen fades.
    /// </summary>
    private IEnumerator<object?> StarUpRoutine()
    {
        var hero = Hero!;
        var data = hero.GetData()!;
        Utils.SetInputState(false);
        var alpha = StarUpBackground.Alpha;
        StarUpContainer.SetActive(true);
        App.Tweens.Value(StarUpContainer, 0f, alpha, FadeSeconds, a => StarUpBackground.Alpha = a);
        for (var i = 0; i < UpgradeStars.Length; i++)
            UpgradeStars[i].SetActive(i < hero.StarLevel);
        UpgradeAbilityIcon.Picture = data.GetAbilityIcon() ?? "Icons/Abilities/" + data.Ability;
        UpgradeAbilityName.Text = data.GetAbilityName();
        UpgradeAbilityDescription.Text = data.GetAbilityDescription(hero.StarLevel) ?? "";
        var star = UpgradeStars[Math.Clamp(hero.StarLevel, 0, Math.Min(Stars.Length, UpgradeStars.Length) - 1)];
        star.SetActive(true);
        var starImage = star.GetComponent<Image>()!;
        starImage.Enabled = false;
        // A dark copy shakes where the star will be, then the bright one lands over it.
        var shake = new SceneObject(App, "StarShake");
        shake.AddComponent(new Image { Picture = starImage.Picture, Color = new Engine.Drawing.Color(64, 64, 64, 255), RaycastTarget = false });
        shake.GetComponent<RectTransform>()?.Stretch();
        star.Add(shake);
        yield return Wait.Seconds(1.1f);
        App.Tweens.Shake(shake.Transform, new Vector3(8, 8, 0), ShakeSeconds);
        yield return Wait.Seconds(ShakeSeconds);
        shake.Destroy();
        starImage.Enabled = true;
        var transform = star.Transform;
        transform.LocalScale = new Vector3(2.25f, 2.25f, 1);
        App.Tweens.Scale(transform, 1, 0.5f).SetEase(Ease.InBack);
        StarUpgradeVFX.SetActive(true);
        StarUpgradeVFX.GetComponent<RectTransform>()!.AnchoredPosition = star.GetComponent<RectTransform>()!.AnchoredPosition;
        UIFlasher.FlashAllUIRecursive(star, Palette.White, 0.5f, false);
        AudioController.Instance?.Play2DAudioClip("success");
        yield return Wait.Seconds(2.5f);
        StarUpgradeVFX.SetActive(false);
        transform.LocalScale = Vector3.One;
        if (Hero is not null)
            Refresh();
        Utils.SetInputState(true);
        App.Tweens.Value(StarUpContainer, StarUpBackground.Alpha, 0f, FadeSeconds, a => StarUpBackground.Alpha = a).OnComplete(() =>
        {
            StarUpContainer.SetActive(false);
            StarUpBackground.Alpha = alpha;
        });
    }

    private void Bounce(SceneObject target, float hold, float delay)
    {
        App.Tweens.Cancel(target);
        var transform = target.Transform;
        App.Tweens.Scale(transform, BounceScale, BounceSeconds).SetDelay(delay);
        App.Tweens.Scale(transform, 1f, BounceSeconds).SetDelay(delay + BounceSeconds + hold);
    }
}
