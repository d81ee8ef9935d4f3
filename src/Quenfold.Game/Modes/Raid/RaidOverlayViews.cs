/*
 * Builds three outcome banners on the shared RaidViews.Banner layout, each in its own panel layer
 * with the overlay component that closes it after a delay. Slain and spared share the victory
 * picture and differ in title and component.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The banners over the dimmed path when the raid's opponent is slain or spared, or the raid is lost.</summary>
public static class RaidOverlayViews
{
    public static SceneObject Kill()
    {
        var container = RaidViews.Banner("UI.Raid.Slain", "Ui/Screens/banner_victory", out var name);
        return Layers.Of(nameof(PvPKillOverlay), DrawOrder.Panels, container).With(new PvPKillOverlay { Container = container, PlayerName = name });
    }

    public static SceneObject Spare()
    {
        var container = RaidViews.Banner("UI.Raid.Spared", "Ui/Screens/banner_victory", out var name);
        return Layers.Of(nameof(PvPSpareOverlay), DrawOrder.Panels, container).With(new PvPSpareOverlay { Container = container, PlayerName = name });
    }

    public static SceneObject Defeat()
    {
        // The name label is dropped because PVPDefeatOverlay has no PlayerName to fill, so that
        // line of the banner stays empty.
        var container = RaidViews.Banner("UI.Raid.Defeat", "Ui/Screens/banner_defeat", out _);
        return Layers.Of(nameof(PVPDefeatOverlay), DrawOrder.Panels, container).With(new PVPDefeatOverlay { Container = container });
    }
}
