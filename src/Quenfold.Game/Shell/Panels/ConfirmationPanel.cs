using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Panels;

/// <summary>A title, a message and OK. Opens and closes at once; only the last request's callback is answered.</summary>
public sealed class ConfirmationPanel : SceneSingleton<ConfirmationPanel>
{
    private Action? yesCallback;

    public required SceneObject Container { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }

    /// <summary>The message's box, left out when the message only repeats the title.</summary>
    public required SceneObject DescriptionBox { get; init; }
    public required Engine.Ui.Widgets.Button ConfirmationButton { get; init; }

    public bool IsOpen => Container.ActiveSelf;

    public void Show(string title, string description, Action? yesCallback)
    {
        this.yesCallback = yesCallback;
        Title.Text = Texts.Get(title);
        Description.Text = Texts.Get(description);
        DescriptionBox.SetActive(Description.Text != Title.Text);
        Open();
    }

    public void ShowPurchaseFailed() => Show("UI.Label.Warning", "UI.Label.PurchaseFailed", null);

    public void ShowAdFailed() => Show("UI.Label.Warning", "UI.Label.AdFailed", null);

    public void Open() => Container.SetActive(true);

    public void Close() => Container.SetActive(false);

    /// <summary>OK: the callback first, then close; a callback that shows this panel again is closed with it.</summary>
    public void Onconfirmation()
    {
        var callback = yesCallback;
        callback?.Invoke();
        yesCallback = null;
        Close();
    }

    protected override void AwakeSingleton()
    {
        ConfirmationButton.Clicked += Onconfirmation;
        Close();
    }
}
