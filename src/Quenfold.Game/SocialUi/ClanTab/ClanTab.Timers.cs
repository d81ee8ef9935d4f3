using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.ClanTab;

/// <summary>The end timers of the running war and siege; at the end the round is dropped and the clan reloaded.</summary>
public sealed partial class ClanTab
{
    private object? endedRound;
    private long shownWarSeconds = long.MinValue;
    private long shownSiegeSeconds = long.MinValue;

    public const string EndsInKey = "UI.Label.EndsIn";
    public const string WarEndedKey = "UI.Label.ClanWarEnded";
    public const string SiegeEndedKey = "UI.Label.ClanSiegeEnded";

    protected override void OnFrame()
    {
        if (!IsOpen())
            return;
        if (ActiveWarContainer.ActiveInHierarchy && Clans.PlayerClanWar is { } war)
        {
            var remaining = war.endTimestamp - SocialTexts.Now;
            if (remaining < 0)
            {
                ClanWarTimer.Text = Texts.Get(WarEndedKey);
                EndRound(war, Clans.CheckClanWarExpiration);
            }
            else if (remaining != shownWarSeconds)
            {
                // A new text only when the second changes, so a standing tab allocates nothing.
                shownWarSeconds = remaining;
                ClanWarTimer.Text = Texts.Get(EndsInKey, ConversionUtils.ToDynamicTimer(SocialTexts.Seconds(remaining)));
            }
        }
        if (ActiveSiegeContainer.ActiveInHierarchy && Clans.PlayerClanSiege is { } siege)
        {
            var remaining = siege.GetRemainingTime();
            if (remaining < 0)
            {
                SiegeTimer.Text = Texts.Get(SiegeEndedKey);
                EndRound(siege, Clans.CheckClanSiegeExpiration);
            }
            else if (remaining != shownSiegeSeconds)
            {
                shownSiegeSeconds = remaining;
                SiegeTimer.Text = Texts.Get(EndsInKey, ConversionUtils.ToDynamicTimer(SocialTexts.Seconds(remaining)));
            }
        }
    }

    // Once per round: the reload answers later, and until then the ended round must not reload every frame.
    private void EndRound(object round, Action drop)
    {
        if (ReferenceEquals(endedRound, round))
            return;
        endedRound = round;
        drop();
        Clans.FetchPlayerClan();
    }
}
