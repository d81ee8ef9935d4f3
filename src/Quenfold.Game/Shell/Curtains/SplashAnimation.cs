/*
 * Plays the boot title as one routine on timed waits. AwakeSingleton sets the resting state,
 * StartAnim starts Run, and Run shakes the closed book, swaps it for the open one and passes the
 * callback to the loading curtain. The sounds are optional: without an AudioController the
 * pictures keep the same timing.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>
/// The boot scene's title: a closed book shakes and opens, then the loading curtain closes and the boot's scene
/// load runs. From the start to the callback takes 5.2 s of game time.
/// </summary>
public sealed class SplashAnimation : SceneSingleton<SplashAnimation>
{
    public const float PunchScale = 1.2f;
    public const float ShakeDistance = 8;

    public required IReadOnlyList<SceneObject> ActivateStart { get; init; }
    public required SceneObject ClosedBook { get; init; }
    public required SceneObject OpenBook { get; init; }

    public void StartAnim(Action callback) => StartRoutine(Run(callback));

    /// <summary>
    /// Leaves only the closed book of the two showing and hides the start items until Run turns
    /// them on.
    /// </summary>
    protected override void AwakeSingleton()
    {
        foreach (var item in ActivateStart)
            item.SetActive(false);
        ClosedBook.SetActive(true);
        OpenBook.SetActive(false);
    }

    private IEnumerator<object?> Run(Action callback)
    {
        foreach (var item in ActivateStart)
            item.SetActive(true);
        yield return Wait.Seconds(1);

        Sounds?.Play2DAudioClip("success");
        UIFlasher.FlashAllUIRecursive(ClosedBook, Color.White, 0.5f, false);
        // The idle motion is stopped first, so that it does not move the book along with the
        // shake.
        if (ClosedBook.GetComponent<IdleAnimation>() is { } idle)
            idle.Enabled = false;
        var shake = ObjectShake.ShakeObject(ClosedBook)!;
        shake.Distance = ShakeDistance;
        // The shake gets a practically endless time and is ended by hand below, when the books are
        // swapped.
        shake.Time = float.MaxValue;
        // The shrink to 0.9 takes the same 1.5 s as the wait after it, so the book is at its
        // smallest when it is swapped; change both together.
        App.Tweens.Scale(ClosedBook.Transform, ClosedBook.Transform.LocalScale * 0.9f, 1.5f);
        yield return Wait.Seconds(1.5);

        shake.Time = 0;
        ClosedBook.SetActive(false);
        OpenBook.SetActive(true);
        var summon = Sounds?.Play2DAudioClip("boss_summon");
        if (summon is not null)
            summon.audioSource.Volume = 0.5f;
        Sounds?.Play2DAudioClip("page_flip");
        var size = OpenBook.Transform.LocalScale;
        // Two ping-pong loops of 0.15 s take the book up to 1.2 times its size and back, so it
        // rests at its own scale after 0.3 s.
        App.Tweens.Scale(OpenBook.Transform, size * PunchScale, 0.15f).SetLoops(2, LoopStyle.PingPong);
        // This fade lasts 3 s but the routine waits only 1.5 s, so the sound is still fading when
        // the curtain starts to close.
        if (summon is not null)
            App.Tweens.Value(Owner, 0.5f, 0f, 3f, volume => summon.audioSource.Volume = volume);
        yield return Wait.Seconds(1.5);

        var curtain = LoadingScreen.Instance;
        if (curtain is null)
        {
            // With no curtain the callback runs right after the three waits, at 1 + 1.5 + 1.5 = 4
            // s.
            callback();
            yield break;
        }
        // The face is chosen before Fade is called, so that the curtain closes with the flash
        // face.
        curtain.ForceFlash = true;
        curtain.Fade(true, callback, LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
    }

    private static AudioController? Sounds => AudioController.Instance;
}
