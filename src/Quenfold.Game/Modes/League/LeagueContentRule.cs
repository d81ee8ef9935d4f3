/*
 * Checks the loaded league configuration against the rules the league relies on. A file that
 * cannot be loaded gives one error and ends the check, while each later test adds its own, so a
 * single run can report several problems.
 */
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Modes.League;

/// <summary>The league configuration reads, names its leagues' texts and pictures, and lists its bands widest first.</summary>
public sealed class LeagueContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        var at = LeaderboardConfig.FilePath + ": ";
        LeaderboardConfig config;
        try
        {
            config = LeaderboardConfig.Load(context.Folder);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or Newtonsoft.Json.JsonException)
        {
            context.Error(at + exception.Message);
            return;
        }
        // A board of 2 rows is refused and one of 3 passes. An empty league list has to be caught
        // here, because the loops below would simply not run.
        if (config.LeagueDatas.Length == 0 || config.RanksPerLeagues < 3 || config.LeaderboardTimer <= 0)
            context.Error(at + "needs a league, a board of three rows or more and a period above 0");
        foreach (var league in config.LeagueDatas)
        {
            context.RequireText(league.Name, at + "league " + league.Id);
            context.RequirePicture(league.Icon, at + "league " + league.Id);
        }
        // Starts at 1 so that each league has one below it. Multipliers of 1, 2, 2 report the
        // third league, as equal pay is refused too.
        for (var i = 1; i < config.LeagueDatas.Length; i++)
        {
            if (config.LeagueDatas[i].RewardMult <= config.LeagueDatas[i - 1].RewardMult)
                context.Error(at + "league " + config.LeagueDatas[i].Id + " pays no more than the one below");
        }
        // Ranks must fall strictly: 50, 10, 10 is an error at the third band.
        for (var i = 1; i < config.RewardThresholds.Length; i++)
        {
            if (config.RewardThresholds[i].Rank >= config.RewardThresholds[i - 1].Rank)
                context.Error(at + "the bands must be listed widest first");
        }
    }
}
