/*
 * Shows the player's level and experience, letting the shown values trail the real ones in
 * PlayerLevelXPController. Its two events only start a delay and, on a level-up, the banner;
 * OnFrame does the catching up once the delay is over. A pending level comes first, filling the
 * bar to its end, and only then does experience count up towards the current amount.
 * ForceUpdateHUD skips all this and copies the real values at once.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Levels;

/// <summary>
/// The base world's level bar: the level in a badge and the experience on a bar that counts up after each gain,
/// with a banner at every level-up.
/// </summary>
public sealed class PlayerLevelHUD : SceneSingleton<PlayerLevelHUD>
{
    public const string Max = "MAX";

    /// <summary>
    /// The level the bar has reached on screen; while it is below the player's level, OnFrame is
    /// still filling the bar.
    /// </summary>
    private int levelValue;
    /// <summary>
    /// Kept as a float so that the fractions gained in single frames add up; the text shows its
    /// whole part.
    /// </summary>
    private float xpValue;
    private float animationDelay;
    private float sliderValue;

    public required SceneObject LevelIcon { get; init; }
    public required Label LevelText { get; init; }
    public required ProgressBar Slider { get; init; }
    public required SceneObject LevelUpContainer { get; init; }
    public required TransparencyGroup LevelUpGroup { get; init; }
    public float XPAnimationSpeed { get; init; } = 40;
    public float XPAnimationDelay { get; init; } = 0.8f;

    public void ForceUpdateHUD()
    {
        var player = PlayerLevelXPController.Instance;
        levelValue = player.level;
        xpValue = player.currentXP;
        // Levels count from zero in the data and from one on screen, so level 0 reads "1".
        LevelText.Text = (player.level + 1).ToString(CultureInfo.InvariantCulture);
        // The cast keeps the division from dropping its fraction: 30 of 120 gives 0.25.
        sliderValue = player.isMax ? 1 : (float)player.currentXP / Threshold(player);
        Slider.Show(sliderValue, 1, player.isMax ? Max : Figures(player.currentXP, Threshold(player)));
    }

    /// <summary>
    /// Sets the delay anew rather than adding to it, so after several quick gains the bar waits 0.8
    /// seconds from the last one.
    /// </summary>
    public void OnSetDelay() => animationDelay = XPAnimationDelay;

    public void OnLevelUp()
    {
        var player = PlayerLevelXPController.Instance;
        AudioController.Instance?.Play2DAudioClip("trumpet");
        LevelUpContainer.SetActive(true);
        var tweens = App.Tweens;
        LevelUpGroup.Alpha = 0;
        // Fades in for 0.3 seconds, holds for one, fades out for 0.3 and only then switches the
        // banner off.
        tweens.Value(LevelUpContainer, 0f, 1f, 0.3f, v => LevelUpGroup.Alpha = v).OnComplete(() =>
            tweens.Value(LevelUpContainer, 1f, 0f, 0.3f, v => LevelUpGroup.Alpha = v).SetDelay(1).OnComplete(() => LevelUpContainer.SetActive(false)));
        LevelUpContainer.Transform.LocalScale = new Vector3(1, 0, 1);
        tweens.Scale(LevelUpContainer.Transform, Vector3.One, 0.3f).SetEase(Ease.OutBack);
        // The controller has reset its experience by now, so the count for the new level must
        // start from zero. The bar keeps its old share, from which OnFrame fills it to the end.
        xpValue = 0;
        animationDelay = XPAnimationDelay;
        Slider.Show(sliderValue, 1, player.isMax ? Max : Figures(0, Threshold(player)));
    }

    protected override void AwakeSingleton()
    {
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
        PlayerLevelXPController.Instance.onXPUp += OnSetDelay;
        LevelUpContainer.SetActive(false);
        ForceUpdateHUD();
    }

    protected override void OnDestroyed()
    {
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        PlayerLevelXPController.Instance.onXPUp -= OnSetDelay;
    }

    protected override void OnFrame()
    {
        if (animationDelay > 0)
        {
            animationDelay -= App.Time.DeltaTime;
            return;
        }
        var player = PlayerLevelXPController.Instance;
        if (levelValue < player.level)
        {
            // A full bar takes one second, so from 0.7 the rest takes about 0.3 seconds.
            sliderValue += App.Time.DeltaTime;
            if (sliderValue > 1)
            {
                sliderValue = 0;
                // Jumps straight to the real level, so two levels gained together cost one filling
                // of the bar.
                levelValue = player.level;
                LevelText.Text = (player.level + 1).ToString(CultureInfo.InvariantCulture);
                AudioController.Instance?.Play2DAudioClip("success");
                App.Tweens.Scale(LevelIcon.Transform, 1.5f, 0.15f).OnComplete(() => App.Tweens.Scale(LevelIcon.Transform, 1f, 0.25f).SetEase(Ease.InBack));
            }
            Slider.Value = sliderValue;
            return;
        }
        if (xpValue >= player.currentXP)
            return;
        // At 40 points a second, a gain of 20 counts up in half a second.
        xpValue += App.Time.DeltaTime * XPAnimationSpeed;
        var threshold = Threshold(player);
        string figures;
        if (xpValue > player.currentXP)
        {
            LevelText.Text = (levelValue + 1).ToString(CultureInfo.InvariantCulture);
            // Cutting the overshoot back to the exact amount also ends the counting, as the check
            // above then returns.
            xpValue = player.currentXP;
            figures = player.isMax ? Max : Figures((int)xpValue, threshold);
        }
        else
            figures = Figures((int)xpValue, threshold);
        sliderValue = xpValue / threshold;
        Slider.Show(sliderValue, 1, figures);
    }

    /// <summary>
    /// At least 1, also without a level row, so that the divisions by it stay valid.
    /// </summary>
    private static int Threshold(PlayerLevelXPController player) => Math.Max(1, player.LevelXPData?.xpThreshold ?? 1);

    private static string Figures(int xp, int threshold) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", xp, threshold);
}
