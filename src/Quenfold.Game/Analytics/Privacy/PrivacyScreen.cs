using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics.Privacy;

/// <summary>
/// The player's privacy switches: personalised ads and analytics, stored at once when the screen is closed. Ads
/// consent takes effect from the next start; without analytics consent nothing more is recorded or posted.
/// </summary>
public sealed class PrivacyScreen : Component, IPrivacyScreen
{
    private Action? onClosed;

    public required SceneObject Root { get; init; }
    public required Toggle Ads { get; init; }
    public required Toggle Analytics { get; init; }
    public required Button Done { get; init; }

    public bool IsOpen => Root.ActiveSelf;

    public void Show(Action? onSettingsClosed)
    {
        var consent = BrixelServices.Of(App).Consent;
        Ads.SetWithoutNotify(consent.Ads);
        Analytics.SetWithoutNotify(consent.Analytics);
        onClosed = onSettingsClosed;
        Root.SetActive(true);
    }

    protected override void OnCreate()
    {
        Done.Clicked += Close;
        Root.SetActive(false);
    }

    private void Close()
    {
        BrixelServices.Of(App).Consent.Set(Ads.IsOn, Analytics.IsOn);
        Root.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }
}
