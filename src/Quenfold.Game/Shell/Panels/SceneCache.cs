using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Panels;

/// <summary>What every panel shares with the rest of the game: whether it is open and whether it hides the banner.</summary>
public interface IGamePanelController
{
    bool HideBanner { get; set; }
    void Display();
    void Close();
    bool IsOpen();
}

/// <summary>
/// The run-wide registry of open panels (the last one is on top) and whether any of them hides the ad banner.
/// Other features keep their run-wide caches beside it.
/// </summary>
public sealed partial class SceneCache : Singleton<SceneCache>
{
    private readonly List<IGamePanelController> activePanels = [];

    public IReadOnlyList<IGamePanelController> ActivePanels => activePanels;

    public bool HideBanner { get; private set; }

    public bool IsAnyPanelOpen => activePanels.Count > 0;

    public void AddActivePanel(IGamePanelController panel)
    {
        if (!activePanels.Contains(panel))
            activePanels.Add(panel);
        if (panel.HideBanner)
            HideBanner = true;
    }

    public void RemoveActivePanel(IGamePanelController panel)
    {
        activePanels.Remove(panel);
        HideBanner = activePanels.Exists(p => p.HideBanner);
        ShowHUDIfAwaitingPanels();
    }
}
