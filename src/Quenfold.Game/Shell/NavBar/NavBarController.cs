using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>
/// The bottom bar: exactly one button selected, the screens opening and closing with the selection, sliding out of
/// view with the combat HUD, and hidden until a button stops blocking it (the raid's unlock).
/// </summary>
public sealed class NavBarController : SceneSingleton<NavBarController>
{
    public const float SlideSeconds = 0.4f;
    public const float ShowDelaySeconds = 0.2f;

    private IReadOnlyList<NavBarButton> navBarButtons = [];
    private Vector2 startPosition;
    private bool shown;

    public required IReadOnlyList<NavBarButton> NavBarButtons { get; init; }
    public required NavBarButtonType DefaultSelected { get; set; }
    public required SceneObject LegacyContainer { get; init; }
    public SceneObject? LootProgressionContainer { get; init; }
    public IReadOnlyList<NavBarButton> LootProgressionNavBarButtons { get; init; } = [];

    /// <summary>The object that slides; its rectangle's anchored position is the bar's place.</summary>
    public required RectTransform Body { get; init; }

    public bool HasAppeared { get; private set; }

    public bool IsShown => shown;

    /// <summary>The buttons of the layout in use, in bar order.</summary>
    public IReadOnlyList<NavBarButton> Buttons => navBarButtons;

    public void SwitchToLootProgressionContainer()
    {
        if (LootProgressionContainer is null || !LootProgressionConfig.Instance.EnableLootProgression)
            return;
        LegacyContainer.SetActive(false);
        LootProgressionContainer.SetActive(true);
        if (LootProgressionNavBarButtons.Count > 0)
            navBarButtons = LootProgressionNavBarButtons;
        DefaultSelected = NavBarButtonType.Home;
    }

    public void SetSelection(NavBarButtonType type, bool fromNavButton)
    {
        foreach (var button in navBarButtons)
            button.Select(button.Type == type, fromNavButton);
    }

    public NavBarButton? GetButton(NavBarButtonType type) => navBarButtons.FirstOrDefault(b => b.Type == type);

    public T? GetButton<T>() where T : NavBarButton => navBarButtons.OfType<T>().FirstOrDefault();

    public bool IsShowBlocked() => navBarButtons.Any(b => b.BlockShow());

    public void Show()
    {
        if (IsShowBlocked())
        {
            Hide(false);
            return;
        }
        HasAppeared = true;
        foreach (var button in navBarButtons)
            button.RefreshNotif();
        if (shown)
            return;
        shown = true;
        App.Tweens.Cancel(Owner);
        Body.AnchoredPosition = Lowered;
        Slide(startPosition).SetDelay(ShowDelaySeconds);
    }

    /// <summary>On a bar already out of view this only keeps it there: no flash into view and out again.</summary>
    public void Hide(bool animate)
    {
        var wasShown = shown;
        shown = false;
        App.Tweens.Cancel(Owner);
        if (animate && wasShown)
        {
            Body.AnchoredPosition = startPosition;
            Slide(Lowered);
        }
        else
        {
            Body.AnchoredPosition = Lowered;
        }
    }

    protected override void AwakeSingleton()
    {
        navBarButtons = NavBarButtons;
        SwitchToLootProgressionContainer();
        foreach (var button in navBarButtons)
        {
            button.EnsureBound();
            button.Notification?.SetActive(false);
            button.RefreshStates();
        }
        SetSelection(DefaultSelected, false);
        startPosition = Body.AnchoredPosition;
        // It starts out of view, so the first show slides it up.
        Body.AnchoredPosition = Lowered;
        Show();
    }

    private Vector2 Lowered => startPosition - new Vector2(0, Canvas.Height / 2);

    private Tween Slide(Vector2 to) =>
        App.Tweens.Value(Owner, Body.AnchoredPosition, to, SlideSeconds, p => Body.AnchoredPosition = p).SetEase(Ease.OutExpo);
}
