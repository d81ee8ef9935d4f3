/*
 * Asks a yes-or-no question through two buttons and hands the answer to the callback the caller
 * gave for it. Show stores both callbacks before it opens the container; a click then runs the
 * matching one, forgets it and closes the panel. A null callback is allowed and leaves its button
 * only closing.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Panels;

/// <summary>The question before a rewarded video: artwork and two buttons, no texts.</summary>
public sealed class RVConfirmationPanel : SceneSingleton<RVConfirmationPanel>
{
    private Action? yesCallback;
    private Action? noCallback;

    public required SceneObject Container { get; init; }
    public required Engine.Ui.Widgets.Button YesButton { get; init; }
    public required Engine.Ui.Widgets.Button NoButton { get; init; }

    public bool IsOpen => Container.ActiveSelf;

    public void Show(Action? yesCallback, Action? noCallback)
    {
        this.yesCallback = yesCallback;
        this.noCallback = noCallback;
        Open();
    }

    public void Open() => Container.SetActive(true);

    public void Close() => Container.SetActive(false);

    /// <summary>
    /// Runs the callback while the panel is still open, so IsOpen is true inside it.
    /// </summary>
    public void OnYes()
    {
        var callback = yesCallback;
        callback?.Invoke();
        yesCallback = null;
        Close();
    }

    public void OnNo()
    {
        var callback = noCallback;
        callback?.Invoke();
        noCallback = null;
        Close();
    }

    protected override void AwakeSingleton()
    {
        YesButton.Clicked += OnYes;
        NoButton.Clicked += OnNo;
        Close();
    }
}
