using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>
/// A flash over a UI image on game time: once, fading out over <see cref="FlashDuration"/>, or looping, rising once
/// per duration until a deadline. The image gets its own flash colour back when the flash stops.
/// </summary>
public sealed class UIFlasher : Component
{
    private Image? image;
    private Color? originalColor;
    private float flashTime;
    private double loopEndTime;
    private bool isFlashing;
    private bool loopFlash;

    public Color FlashColor { get; set; } = Color.White;
    public float FlashDuration { get; set; } = 0.5f;

    /// <summary>Where the flash stands, 0 to 1: falling for a single flash, rising once per duration for a loop.</summary>
    public float FlashProgress { get; private set; }

    public bool IsFlashing => isFlashing;

    /// <summary>Flashes once every image in the subtree of <paramref name="target"/>, active or not.</summary>
    public static void FlashAllUIRecursive(SceneObject target, Color flashColor, float flashDuration, bool ignoreTarget) =>
        FlashRecursive(target, flashColor, flashDuration, ignoreTarget, flasher => flasher.FlashOnce());

    public static void FlashAllUIRecursiveLoop(SceneObject target, Color flashColor, float flashDuration, float totalTime, bool ignoreTarget) =>
        FlashRecursive(target, flashColor, flashDuration, ignoreTarget, flasher => flasher.FlashLoop(totalTime));

    private static void FlashRecursive(SceneObject target, Color flashColor, float flashDuration, bool ignoreTarget, Action<UIFlasher> start)
    {
        if (!ignoreTarget && target.GetComponent<Image>() is not null)
        {
            var flasher = target.GetOrAddComponent<UIFlasher>();
            flasher.FlashColor = flashColor;
            flasher.FlashDuration = flashDuration;
            flasher.Initialize();
            flasher.UpdateMaterialProperties();
            start(flasher);
        }
        foreach (var child in target.Children)
            FlashRecursive(child, flashColor, flashDuration, false, start);
    }

    public void Initialize()
    {
        image ??= GetComponent<Image>();
        if (image is null)
            return;
        originalColor ??= image.FlashColor;
        UpdateMaterialProperties();
    }

    public void UpdateMaterialProperties()
    {
        SetProgress(0);
        if (image is not null)
            image.FlashColor = FlashColor;
    }

    public void FlashOnce()
    {
        Initialize();
        flashTime = 0;
        isFlashing = true;
        loopFlash = false;
        SetProgress(1);
    }

    public void FlashLoop(float totalTime)
    {
        Initialize();
        flashTime = 0;
        isFlashing = true;
        loopFlash = true;
        loopEndTime = App.Time.GameTime + totalTime;
        SetProgress(0);
    }

    public void StopFlashing()
    {
        isFlashing = false;
        loopFlash = false;
        SetProgress(0);
        if (image is not null && originalColor is { } original)
            image.FlashColor = original;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnFrame()
    {
        if (!isFlashing || image is null)
            return;
        flashTime += App.Time.DeltaTime;
        if (loopFlash)
        {
            if (App.Time.GameTime >= loopEndTime)
                StopFlashing();
            else
                SetProgress(flashTime % FlashDuration / FlashDuration);
            return;
        }
        var progress = 1 - flashTime / FlashDuration;
        SetProgress(Math.Clamp(progress, 0, 1));
        if (progress <= 0)
            StopFlashing();
    }

    private void SetProgress(float progress)
    {
        FlashProgress = progress;
        if (image is null)
            return;
        // A loop pulses: its rising progress brightens and fades back within each period, where a single flash
        // simply fades out.
        image.Flash = loopFlash ? MathF.Sin(MathF.PI * progress) : progress;
    }
}
