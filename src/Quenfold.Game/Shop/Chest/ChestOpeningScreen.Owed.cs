/*
 * Retries owed purchase rewards about once a second and keeps highlights blocked in between. The
 * panel's start launches the loop; a pass lifts the block, makes at most one delivery call if the
 * screen is free, and blocks again while something is still owed. A flag remembers whether a
 * blocker was added, so removal, also called on the panel's destruction, can run at any time.
 */
using Quenfold.Engine.Routines;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Chest;

public sealed partial class ChestOpeningScreen
{
    public const float OwedRetrySeconds = 1f;

    private bool blockingHighlights;

    // Paid rewards are handed over as soon as nothing else is on screen; until then highlights and tutorials wait.
    private IEnumerator<object?> DeliverOwedLoop()
    {
        if (PurchaseRewardLedger.HasOwed)
            AddOwedBlocker();
        while (true)
        {
            yield return Wait.Seconds(OwedRetrySeconds);
            if (CameraHighlightController.Instance is null)
                continue;
            RemoveOwedBlocker();
            if (!PurchaseRewardLedger.HasOwed)
                continue;
            if (!SceneCache.Instance.IsAnyPanelOpen && !IsHighlighting() && !IsBusy)
            {
                try
                {
                    // An exception escaping here would end the routine, and later passes would
                    // never come.
                    PurchaseRewardLedger.DeliverNextOwed();
                }
                catch (Exception exception)
                {
                    App.Log.Error(string.Format("IAP: delivering an owed reward failed: {0}", exception));
                }
            }
            // While this screen is open or its grant chain runs, the block stays off.
            if (PurchaseRewardLedger.HasOwed && !IsOpen() && grantChain is null)
                AddOwedBlocker();
        }
    }

    private void AddOwedBlocker()
    {
        if (CameraHighlightController.Instance is not { } highlights)
            return;
        highlights.AddBlocker(this);
        blockingHighlights = true;
    }

    private void RemoveOwedBlocker()
    {
        if (!blockingHighlights)
            return;
        blockingHighlights = false;
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }
}
