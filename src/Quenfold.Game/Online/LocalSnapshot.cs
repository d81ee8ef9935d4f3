/*
 * Gathers the local player's progress, clan and heroes from the game's controllers into one
 * SocialMetadata. Build fills the single fields first, then walks the heroes to add up power and,
 * on request, has HeroOf describe each unlocked one. It reads live state at every call and caches
 * nothing, so the controllers it asks must already exist.
 */
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Online;

/// <summary>Builds the local player's snapshot from the save and the player model.</summary>
internal static class LocalSnapshot
{
    public static SocialMetadata Build(bool includeRoster)
    {
        var social = SocialController.Current;
        var clan = CloudClanController.Instance.PlayerClan;
        var snapshot = new SocialMetadata
        {
            Section = Database.Instance.GetData(Combat.Campaign.CampaignKeys.HighestSectionReached, 0),
            ArenaIndex = ArenaController.Instance.ArenaIndex,
            StartTimestamp = new DateTimeOffset(DateTime.SpecifyKind(SessionDataController.FirstGameStartTime, DateTimeKind.Local)).ToUnixTimeSeconds(),
            PrestigeLevel = PrestigeController.Instance.Level,
            ClanId = clan?.id ?? "",
            ClanName = clan?.name ?? "",
            IsDev = Application.Current.Services.Find<LaunchOptions>()?.Debug ?? false,
            IsVIP = Shop.Vip.VIPController.Instance.IsActive(),
            PlayerId = social is not null && social.IsSignedIn() ? social.PlayerId : "",
        };
        foreach (var hero in PlayerDeckController.Instance.AllHeroes)
        {
            if (!hero.IsUnlocked)
                continue;
            // Power is added up whether or not the roster is included, so both forms of the
            // snapshot carry the same total: unlocked heroes of 100 and 250 beside a locked one of
            // 900 add 350.
            var power = hero.GetPowerScore();
            snapshot.StoredPowerScore += power;
            if (includeRoster)
                snapshot.SocialHeroDatas.Add(HeroOf(hero, power));
        }
        return snapshot;
    }

    private static SocialHeroData HeroOf(HeroProfileInstance hero, long power)
    {
        var data = new SocialHeroData { Id = hero.HeroId, Level = hero.Level, StarLevel = hero.StarLevel, PowerScore = power };
        foreach (var gear in hero.Gears)
        {
            // Empty slots and gear whose type the loaded data doesn't know are left out, so the
            // position in the result doesn't tell the slot.
            if (gear is null || DataLoader.Instance.GetGearType(gear.Id) is null)
                continue;
            data.SocialGearDatas.Add(new SocialGearData
            {
                Id = gear.Id,
                Level = gear.Level,
                PrestigeLevel = gear.PrestigeLevel,
                PrestigeGearLevels = [.. gear.PrestigeGearLevels ?? []],
            });
        }
        return data;
    }
}
