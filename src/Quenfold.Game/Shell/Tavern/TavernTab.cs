using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Tavern;

/// <summary>
/// One tab of the tavern, built by the screen it shows (hero list, forge, chat, clan). It is open exactly when its
/// container is active; its button has a selected and a plain face.
/// </summary>
public abstract class TavernTab : Component
{
    public required SceneObject Container { get; init; }
    public required SceneObject TabButtonActive { get; init; }
    public required SceneObject TabButtonInactive { get; init; }

    /// <summary>One-time wiring, when the tavern is set up.</summary>
    public abstract void Init();

    /// <summary>Drops what <see cref="Init"/> subscribed; may run twice.</summary>
    public virtual void Uninit() { }

    public virtual void Open()
    {
        Container.SetActive(true);
        TabButtonActive.SetActive(true);
        TabButtonInactive.SetActive(false);
    }

    public virtual void Close()
    {
        Container.SetActive(false);
        TabButtonActive.SetActive(false);
        TabButtonInactive.SetActive(true);
    }

    public bool IsOpen() => Container.ActiveSelf;

    /// <summary>The tab's dot on the tavern's button.</summary>
    public virtual bool IsNotificationActive() => false;

    /// <summary>Whether the tab calls the player from the navigation bar.</summary>
    public virtual bool IsNavBarNotificationActive() => false;
}
