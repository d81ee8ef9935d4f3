/*
 * Shows one boss cell in the state SagaController holds for it. Setup stores the boss and fills in
 * what stays fixed, then Refresh switches the parts by the unlocked and defeated sets and can be
 * called again whenever those change.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Saga;

/// <summary>One boss of the list: a dark silhouette while locked, its picture and name once seen, a mark once beaten.</summary>
public sealed class BossComponent : Component
{
    public required SceneObject LockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject DefeatedContainer { get; init; }
    public required Label NameLabel { get; init; }
    public required Image BossImage { get; init; }
    public required Image BossImageLocked { get; init; }

    public BossData? Data { get; private set; }

    public void Setup(BossData bossData)
    {
        Data = bossData;
        NameLabel.Text = bossData.Name;
        // Silhouette and picture share one icon; a missing one becomes an empty picture name.
        BossImage.Picture = BossImageLocked.Picture = Utils.GetIcon("Boss/" + bossData.MonsterData?.Prefab) ?? "";
        Refresh();
    }

    public void Refresh()
    {
        if (Data is null)
            return;
        var saga = SagaController.Instance;
        LockedContainer.SetActive(!saga.UnlockedBosses.Contains(Data.Id));
        // Reads the state set just above, so this line must come second. The name likewise gives
        // way to the defeated mark.
        UnlockedContainer.SetActive(!LockedContainer.ActiveSelf);
        DefeatedContainer.SetActive(saga.DefeatedBosses.Contains(Data.Id));
        NameLabel.Owner.SetActive(!DefeatedContainer.ActiveSelf);
    }
}
