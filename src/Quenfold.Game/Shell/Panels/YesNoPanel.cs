using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Panels;

/// <summary>A question before a destructive or costly action: yes or no, each with its own callback.</summary>
public sealed class YesNoPanel : SceneSingleton<YesNoPanel>
{
    private Action? yesCallback;
    private Action? noCallback;

    public required SceneObject Container { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Engine.Ui.Widgets.Button YesButton { get; init; }
    public required Engine.Ui.Widgets.Button NoButton { get; init; }

    public bool IsOpen => Container.ActiveSelf;

    public void Show(string title, string description, Action? yesCallback, Action? noCallback)
    {
        this.yesCallback = yesCallback;
        this.noCallback = noCallback;
        Title.Text = Texts.Get(title);
        Description.Text = Texts.Get(description);
        Open();
    }

    public void Open() => Container.SetActive(true);

    public void Close() => Container.SetActive(false);

    /// <summary>Closes first, then answers; the answer of a callback that asks again directly is forgotten.</summary>
    public void OnYes()
    {
        Close();
        var callback = yesCallback;
        callback?.Invoke();
        yesCallback = null;
    }

    public void OnNo()
    {
        Close();
        var callback = noCallback;
        callback?.Invoke();
        noCallback = null;
    }

    protected override void AwakeSingleton()
    {
        YesButton.Clicked += OnYes;
        NoButton.Clicked += OnNo;
        Close();
    }
}
