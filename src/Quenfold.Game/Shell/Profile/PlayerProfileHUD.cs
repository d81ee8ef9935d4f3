using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Profile;

/// <summary>The badge of the player's name and picture on the game screen; a tap opens the profile.</summary>
public sealed class PlayerProfileHUD : SceneSingleton<PlayerProfileHUD>
{
    public Label? PlayerNameLabel { get; init; }
    public required Image PlayerIcon { get; init; }
    public required Button Button { get; init; }

    public void Refresh()
    {
        var player = PlayerDataController.Instance;
        if (PlayerNameLabel is not null)
            PlayerNameLabel.Text = player.Name;
        PlayerIcon.Picture = ProfileIcons.At(player.IconIndex);
    }

    public void OpenPanel() => PlayerProfilePanel.Instance?.Display();

    protected override void AwakeSingleton()
    {
        Button.Clicked += OpenPanel;
        Refresh();
        // Signing in may replace the name with the online one.
        ModelSeams.Current.SocialInitialised += Refresh;
    }

    protected override void OnSceneUnloaded(Engine.Scenes.Scene scene)
    {
        base.OnSceneUnloaded(scene);
        ModelSeams.Current.SocialInitialised -= Refresh;
    }

    protected override void OnDestroyed() => ModelSeams.Current.SocialInitialised -= Refresh;
}
