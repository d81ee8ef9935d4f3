using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>What every bar button is made of: its type, its control and its faces.</summary>
public sealed record NavBarParts(
    NavBarButtonType Type,
    Button Button,
    SceneObject NotSelectedState,
    SceneObject SelectedState,
    SceneObject? LockedState = null,
    SceneObject? UnlockedIconAnimation = null,
    SceneObject? Notification = null);

/// <summary>
/// One button of the bar: locked, or unlocked and selected or not, with a notification dot. Selecting it opens its
/// screen and unselecting closes it; a locked press explains where the feature unlocks.
/// </summary>
public abstract class NavBarButton : Component
{
    private bool bound;

    /// <summary>Whether <see cref="BindButtons"/> has run.</summary>
    protected bool IsBound => bound;

    /// <summary>The parts of the button that its view built.</summary>
    public required NavBarParts Parts { get; init; }

    public NavBarButtonType Type => Parts.Type;
    public Button Button => Parts.Button;
    public SceneObject NotSelectedState => Parts.NotSelectedState;
    public SceneObject SelectedState => Parts.SelectedState;
    public SceneObject? LockedState => Parts.LockedState;
    public SceneObject? UnlockedIconAnimation => Parts.UnlockedIconAnimation;
    public SceneObject? Notification => Parts.Notification;

    /// <summary>The screen this button opens, set by the scene that holds both; none for a button without one.</summary>
    public IGamePanelController? Screen { get; set; }

    public bool IsSelected { get; private set; }

    protected static NavBarController? Bar => NavBarController.Instance;

    /// <summary>Wires the button once; the bar calls it before its first refresh, whatever the creation order.</summary>
    public void EnsureBound()
    {
        if (bound)
            return;
        bound = true;
        BindButtons();
    }

    public void Select(bool select, bool fromNavButton)
    {
        if (select == IsSelected)
            return;
        IsSelected = select;
        RefreshStates();
        if (select)
        {
            UIFlasher.FlashAllUIRecursive(SelectedState, Color.White, 0.5f, true);
            OnSelect(fromNavButton);
        }
        else
            OnUnselect(fromNavButton);
    }

    public void RefreshStates()
    {
        ShowFaces(IsUnlocked());
        RefreshNotif();
    }

    /// <summary>The lock, or the face of the selection, without asking for the dot again.</summary>
    protected void ShowFaces(bool unlocked)
    {
        LockedState?.SetActive(!unlocked);
        NotSelectedState.SetActive(unlocked && !IsSelected);
        SelectedState.SetActive(unlocked && IsSelected);
    }

    public virtual void RefreshNotif()
    {
        if (Notification is null)
            return;
        var wanted = IsNotifActive() && IsUnlocked();
        if (Notification.ActiveSelf != wanted)
            Notification.SetActive(wanted);
    }

    public abstract bool IsUnlocked();

    public abstract bool IsNotifActive();

    public virtual void OnButtonPress()
    {
        if (!IsUnlocked())
            ShowLockMessage();
        else if (!IsSelected)
            Bar?.SetSelection(Type, true);
    }

    public virtual void ShowLockMessage() { }

    /// <summary>Brings the freshly unlocked icon to the middle of the screen and back; nothing when it is hidden.</summary>
    public void UnlockAnimation(Action? callback)
    {
        if (UnlockedIconAnimation is { ActiveSelf: true } icon && icon.GetComponent<Engine.Ui.RectTransform>() is { } rect)
            Utilities.Utils.FocusAnimateUI(rect, callback);
    }

    public virtual bool BlockShow() => false;

    protected virtual void BindButtons() => Button.Clicked += OnButtonPress;

    protected virtual void OnSelect(bool fromNavButton) { }

    protected virtual void OnUnselect(bool fromNavButton) { }

    protected override void OnCreate() => EnsureBound();

    /// <summary>The close button of a screen: close it and go back to the default button.</summary>
    protected void OnClose()
    {
        Screen?.Close();
        if (Bar is { } bar)
            bar.SetSelection(bar.DefaultSelected, true);
    }
}
