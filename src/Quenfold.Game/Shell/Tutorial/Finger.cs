using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>
/// A pointing hand shown until the step it points at is done once; then it goes for good, remembered in the save,
/// and may reveal the next hand of a chain.
/// </summary>
public sealed class Finger : Component
{
    public const string CompletedKeyPrefix = "completed_";

    public required string EventCompletionId { get; init; }
    public SceneObject? NextFingerContainer { get; init; }
    public Action? StartActions { get; init; }
    public Action? EndActions { get; init; }

    public static bool IsCompleted(string id) => Database.Instance.GetData(CompletedKeyPrefix + id, false);

    /// <summary>The first visible hand of that id completes its step; later ones are left alone.</summary>
    public static void SendEvent(string eventCompleteId)
    {
        var finger = ActiveFingers(Application.Current).FirstOrDefault(f =>
            f.IsAlive && f.Owner.ActiveInHierarchy && f.EventCompletionId == eventCompleteId);
        if (finger is null)
            return;
        Database.Instance.SetData(CompletedKeyPrefix + eventCompleteId, true, true);
        finger.RemoveFinger();
    }

    public static bool IsFingerActive(string id) =>
        ActiveFingers(Application.Current).Any(f => f.IsAlive && f.EventCompletionId == id && f.Owner.ActiveInHierarchy);

    public void RemoveFinger()
    {
        ActiveFingers(App).Remove(this);
        EndActions?.Invoke();
        NextFingerContainer?.SetActive(true);
        Owner.Destroy();
    }

    protected override void OnActivate()
    {
        if (IsCompleted(EventCompletionId))
        {
            RemoveFinger();
            return;
        }
        NextFingerContainer?.SetActive(false);
        ActiveFingers(App).Add(this);
        StartActions?.Invoke();
    }

    protected override void OnDestroyed() => ActiveFingers(App).RemoveAll(f => f == this);

    private static List<Finger> ActiveFingers(Application app) => app.Services.Get(static () => new FingerList()).Fingers;

    private sealed class FingerList
    {
        public List<Finger> Fingers { get; } = [];
    }
}
