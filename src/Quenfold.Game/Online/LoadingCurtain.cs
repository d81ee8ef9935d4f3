using Quenfold.Game.Shell.Curtains;

namespace Quenfold.Game.Online;

/// <summary>The loading overlay of user-visible cloud requests, when the scene has one; always hidden again.</summary>
internal readonly struct LoadingCurtain : IDisposable
{
    public const string LoadingKey = "UI.Label.Loading";

    private readonly FadeoutScreen? screen;

    private LoadingCurtain(FadeoutScreen? screen) => this.screen = screen;

    public static LoadingCurtain Show()
    {
        var screen = FadeoutScreen.Instance;
        screen?.FadeIn(LoadingKey);
        return new LoadingCurtain(screen);
    }

    public void Dispose() => screen?.FadeOut();
}
