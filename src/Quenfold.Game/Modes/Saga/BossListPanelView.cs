/*
 * Builds the boss list's modal and the template for its cells. Build passes the Boss method to
 * BossListPanel, which calls it once per boss and adds the result to the grid made here;
 * BossComponent then switches the three stacked state groups of the cell.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Saga;

/// <summary>Every saga boss in a scrolling grid: locked, seen or beaten.</summary>
public static class BossListPanelView
{
    public const float CellWidth = 300;
    public const float CellHeight = 360;

    public static SceneObject Build()
    {
        var scroll = Ui.ScrollList(new Vector2(980, 1300), out _, out var content, 24);
        // Three cells of 300 take 900 of the window's 980, which leaves 80 for the gaps; a wider
        // cell or a fourth column needs a wider window.
        var grid = Ui.Grid(3, new Vector2(CellWidth, CellHeight));
        content.Add(grid);
        var modal = Ui.Modal(nameof(BossListPanel), out _,
            Ui.Title(out _, "UI.Saga.Bosses"),
            scroll,
            Ui.Button("UI.Shop.Close", Tone.Danger, out var close, width: 360));
        var panel = new BossListPanel { Container = modal, Template = Boss, Layout = grid, CloseButton = close };
        return Layers.Of(nameof(BossListPanel), DrawOrder.Panels + 2, modal).With(panel);
    }

    /// <summary>One boss: a dark silhouette while locked; its picture and name once seen; a struck mark once beaten.</summary>
    public static SceneObject Boss()
    {
        var cell = Ui.Well("Boss", new Vector2(CellWidth, CellHeight));
        var locked = Ui.Fill("Locked");
        locked.Add(Ui.Picture("", new Vector2(240, 240), out var silhouette).Moved(new Vector2(0.5f, 1), new Vector2(0, -20)));
        // Ink over the boss's own picture turns it into a dark shape, so no separate silhouette
        // image is needed.
        silhouette.Color = Palette.Ink;
        locked.Add(Ui.Picture("Icons/sign_lock", new Vector2(90, 90), out _).Moved(new Vector2(0.5f, 0), new Vector2(0, 30)));
        var unlocked = Ui.Fill("Unlocked");
        // Same size and offset as the silhouette, so the boss does not jump when the cell changes
        // from locked to unlocked.
        unlocked.Add(Ui.Picture("", new Vector2(240, 240), out var picture).Moved(new Vector2(0.5f, 1), new Vector2(0, -20)));
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, box: new Vector2(CellWidth - 20, 80)).Moved(new Vector2(0.5f, 0), new Vector2(0, 10));
        nameLabel.Wrap = true;
        unlocked.Add(name);
        // The mark takes nearly the same place at the bottom as the name, which is why
        // BossComponent hides the name once the boss is beaten.
        var defeated = Ui.Surface("Defeated", new Vector2(CellWidth - 40, 70), Palette.Danger, ThemeStyles.Raised(Palette.DangerLip, 20, 6)).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        defeated.Add(Ui.Text("UI.Saga.Defeated", ThemeSizes.SmallSize, out _, box: new Vector2(CellWidth - 60, 60)).Moved(new Vector2(0.5f), Vector2.Zero));
        cell.Add(locked, unlocked, defeated);
        return cell.With(new BossComponent
        {
            LockedContainer = locked,
            UnlockedContainer = unlocked,
            DefeatedContainer = defeated,
            NameLabel = nameLabel,
            BossImage = picture,
            BossImageLocked = silhouette,
        });
    }
}
