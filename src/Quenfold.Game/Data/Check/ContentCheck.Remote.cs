/*
 * Holds the remote configurations that ship with the game to the role their name gives them.
 * `CheckSwitches` reads the switches from the source and compares them, and the cohort it is
 * handed, with what that name promises. A configuration of the V2 cohort also goes through
 * `CheckPlanFallbacks`, which matches its unlock sections and boss chest heroes against the plan.
 */
using Quenfold.Pacing;

namespace Quenfold.Game.Data.Check;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Exclusive lower bound for the walk test: a walk of exactly 10 fails.
    /// </summary>
    private const float MinimumWalk = 10f;

    /// <summary>What each shipped configuration is for: the control cohort, one pacing switch, or every switch flipped.</summary>
    private void CheckSwitches(string name, RemoteConfigSource source, PacingCohort cohort)
    {
        var at = RemoteConfigSource.Folder + "/" + name + ".json: ";
        // These five must be all on in the default and pacing configurations and all off in
        // `variants`. A switch that should follow the same rule belongs in this array.
        bool[] live =
        [
            source.GetItemOrDefault<LootProgressionConfig>().EnableLootProgression,
            source.GetItemOrDefault<ZindleGameConfig>().EnableHeroAbilityQuickTime,
            source.GetItemOrDefault<ZindleGameConfig>().EnableDynamicDiffScale,
            source.GetItemOrDefault<ABTrophyFlowConfig>().EnableTrophyFlow,
            source.GetItemOrDefault<BattleVisualFeedbackABConfig>().EnableBattleVisualFeedback,
        ];
        // Auto-sell and profile writes stay outside the array because both groups of
        // configurations need them on.
        var autoSell = source.GetItemOrDefault<AutoSellConfig>().EnableAutoSell;
        var profiles = source.GetItemOrDefault<GlobalChatProfileConfig>().EnableProfileWrites;
        switch (name)
        {
            // The three names share the same switches and differ only in the cohort they must
            // produce.
            case "default" or "pacing-v1" or "pacing-v2":
                Require(live.All(on => on) && autoSell && profiles, at + "the loot die, auto-sell, quick-time, dynamic difficulty, profile writes, trophy flow and battle feedback are on");
                var expected = name switch { "pacing-v1" => PacingCohort.V1, "pacing-v2" => PacingCohort.V2, _ => PacingCohort.Control };
                Require(cohort == expected, at + "the cohort is " + cohort + ", not " + expected);
                break;
            case "variants":
                Require(live.All(on => !on) && autoSell && profiles && cohort == PacingCohort.Control, at + "every switch is flipped but the pacing ones, auto-sell and profile writes");
                Require(source.GetItemOrDefault<WalkDurationABConfig>() is { EnableWalkDurationAB: true, WalkDuration: > MinimumWalk }, at + "the walk test is on with a walk above an encounter's span");
                break;
        }
        // Stands outside the switch, so it holds for a configuration of any name, also one that no
        // case covers.
        Require(!source.HasItem<Quenfold.Publisher.Debugging.ZindleDebuggerAuthorization>(), at + "a shipped configuration never opens the debugger to a device");
        if (cohort == PacingCohort.V2)
            CheckPlanFallbacks(at, source);
    }

    /// <summary>Outside the campaign scene gates fall back on the remote sections, so under the plan they must agree.</summary>
    private void CheckPlanFallbacks(string at, RemoteConfigSource source)
    {
        var path = Path.Combine(folder, "Data", CoreGamePacingV2.DefaultDataSheetPath, "UNLOCKS.csv");
        if (!File.Exists(path))
            return;
        // Reduces each unlock to its section and shifts it to count from 0, as the remote fields
        // do: "12-5" becomes 11. Rows whose unlock holds no dash are dropped, and a feature may
        // appear only once, since it is the dictionary key.
        var sections = CSVReader.ReadTable(File.ReadAllText(path))
            .Where(r => r.ContainsKey("Feature") && r.ContainsKey("Unlock") && r["Unlock"].Contains('-', StringComparison.Ordinal))
            .ToDictionary(r => r["Feature"], r => int.Parse(r["Unlock"].Split('-')[0], System.Globalization.CultureInfo.InvariantCulture) - 1, StringComparer.Ordinal);
        var zindle = source.GetItemOrDefault<ZindleGameConfig>();
        (string Key, int Section)[] fallbacks =
        [
            (GatedFeatureKeys.AutoSell, zindle.AutoSellUnlockSection), (GatedFeatureKeys.Forge, zindle.ForgeUnlockSection),
            (GatedFeatureKeys.ForgeMaterial, zindle.ForgeMaterialUnlockSection), (GatedFeatureKeys.GlobalChat, zindle.ChatUnlockSection),
            (GatedFeatureKeys.Clan, zindle.ClanUnlockSection), (GatedFeatureKeys.Rank, zindle.RankUnlockSection),
            (GatedFeatureKeys.Shop, source.GetItemOrDefault<ShopConfig>().ShopUnlockSection), (GatedFeatureKeys.Vip, source.GetItemOrDefault<VIPUnlockConfig>().VIPUnlockSection),
        ];
        // A feature without a usable row in the sheet fails just like one with another section.
        // The fight within the section is not compared.
        foreach (var (key, section) in fallbacks)
            Require(sections.TryGetValue(key, out var planned) && planned == section, at + "the fallback section of '" + key + "' differs from UNLOCKS");
        // The distinct count rules out a repeated hero filling the place of a missing one. Whether
        // each id exists is tested in `CheckSheets`.
        var heroes = source.GetItemOrDefault<BossChestConfig>().HeroIds;
        Require(heroes.Count == 18 && heroes.Distinct().Count() == 18, at + "boss chests list all heroes");
    }
}
