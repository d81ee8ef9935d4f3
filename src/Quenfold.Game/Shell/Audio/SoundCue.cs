/*
 * Plays a sound id at once or after a delay and turns two exception types into a log warning. Play
 * schedules PlayNow on the owner and adds the call's id to the caller's pending list; Cancel later
 * uses that list to stop what is still waiting. PlayNow asks canPlay at the moment of playing, not
 * when the cue is scheduled.
 */
using Quenfold.Engine;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Audio;

/// <summary>A sound id with a delay, played on an owner that must still be there when the delay ends.</summary>
public readonly record struct SoundCue(string Id, float Delay)
{
    public bool IsSet => !string.IsNullOrEmpty(Id);

    public void Play(SceneObject? owner, List<int>? pending, Func<bool>? canPlay)
    {
        if (!IsSet)
            return;
        // Copied to a local because a lambda in a struct cannot capture this.
        var id = Id;
        try
        {
            if (Delay <= 0 || owner is null)
            {
                PlayNow(id, canPlay);
                return;
            }
            var call = Application.Current.Tweens.DelayedCall(owner, Delay, () =>
            {
                if (owner.IsAlive)
                    PlayNow(id, canPlay);
            });
            pending?.Add(call.Id);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            Warn(id, exception);
        }
    }

    public static void PlayNow(string id, Func<bool>? canPlay)
    {
        if (canPlay is not null && !canPlay())
            return;
        try
        {
            AudioController.Instance?.Play2DAudioClip(id);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            Warn(id, exception);
        }
    }

    /// <summary>Stops the cues not yet played and empties the list.</summary>
    public static void Cancel(List<int>? pending)
    {
        if (pending is null)
            return;
        // May include calls that have already run, since playing does not take an id off the list.
        foreach (var id in pending)
            Application.Current.Tweens.Cancel(id);
        pending.Clear();
    }

    private static void Warn(string id, Exception exception) =>
        Application.Current.Log.Warning("SFX '" + id + "' failed to play: " + exception.Message);
}
