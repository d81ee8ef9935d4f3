using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// The device-clock timers of the path's offers and the boss soul, saved as unix seconds of their next appearance.
/// A timer never set starts one interval from now, so a kind first shows one full interval into the game.
/// </summary>
public static class EncounterTimers
{
    public const string IAP = "iap_encounter_timestamp";
    public const string RV = "rv_encounter_timestamp";
    public const string PVP = "pvp_encounter_timestamp";
    public const string Clan = "clan_encounter_timestamp";
    public const string Mana = "mana_encounter_timestamp";
    public const string Story = "story_encounter_timestamp";
    public const string BossSoul = "boss_soul_timestamp";

    /// <summary>
    /// Seconds until the kind is due, negative once it is. With <paramref name="pullBack"/> (the PvP timer) a time
    /// beyond one interval, left by a clock set back, is brought back to one interval.
    /// </summary>
    public static long SecondsLeft(Database database, string key, long now, int interval, bool pullBack = false)
    {
        var stored = database.GetData(key, 0L);
        if (stored == 0 || (pullBack && stored > now + interval))
        {
            stored = now + interval;
            database.SetData(key, stored, true);
        }
        return stored - now;
    }

    public static void Restart(Database database, string key, long now, int interval) => database.SetData(key, now + interval, true);
}
