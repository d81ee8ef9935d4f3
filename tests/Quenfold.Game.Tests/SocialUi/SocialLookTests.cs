/*
 * Checks how social data that comes from other players is made fit to show: words are escaped
 * before they reach the rich text parser, look indices are clamped into the configured lists, and
 * clan members are sorted. Only the index test needs a shell, because it reads
 * ClanConfig.Instance.
 */
using Quenfold.Engine.Text;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class SocialLookTests
{
    [Theory]
    [InlineData("<color=#ff0000>red</color> <size=90>big</size> <link=x>go</link>")]
    [InlineData("<<br>>")]
    [InlineData("a < b > c")]
    public void Escaped_player_words_parse_back_to_themselves_with_no_style(string words)
    {
        var (plain, styles) = RichText.Parse(RichText.Escape(words));
        Assert.Equal(words, plain);
        // Default styles throughout prove that a tag in the words, such as the colour one, was
        // read as text and not applied.
        Assert.All(styles, s => Assert.Equal(default, s.Style));
    }

    [Fact]
    public void Our_own_tags_still_colour_around_escaped_words()
    {
        var (plain, styles) = RichText.Parse("<color=#00ff00>" + RichText.Escape("<b>Bob</b>") + "</color>");
        Assert.Equal("<b>Bob</b>", plain);
        Assert.Contains(styles, s => s.Style.Color is not null);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(3, 3)]
    [InlineData(999, -1)]
    public void An_index_from_the_cloud_is_clamped_into_its_list(int index, int expected)
    {
        using var fixture = new ShellFixture();
        var config = ClanConfig.Instance!;
        var icons = config.ClanIcons;
        // An expected -1 means the last icon, whose index depends on the configured list: -5 gives
        // 0 and 999 gives Length - 1.
        var at = expected < 0 ? icons.Length - 1 : expected;
        Assert.Equal(icons[at], ClanLook.Icon(index));
        Assert.Equal(icons[at], new Clan { iconIndex = index }.GetIcon());
        var backgrounds = config.ClanBackgrounds;
        Assert.Equal(backgrounds[Math.Clamp(index, 0, backgrounds.Length - 1)], ClanLook.Background(index));
        Assert.Equal(backgrounds[Math.Clamp(index, 0, backgrounds.Length - 1)], new Clan { backgroundIndex = index }.GetBackground());
        Assert.Equal(config.ClanAffinities[Math.Clamp(index, 0, config.ClanAffinities.Length - 1)], ClanLook.AffinityKey(index));
    }

    [Fact]
    public void Members_are_listed_manager_first_then_with_snapshots_by_power_keeping_the_clan_order_for_ties()
    {
        PlayerCachedData Member(string id, long? power) => new() { UserId = id, Metadata = power is { } p ? new SocialMetadata { StoredPowerScore = p, IsThin = true } : null };
        // "boss" leads despite the lowest score, "a" and "c" tie at 10 and stay in list order, and
        // "ghost", without a snapshot, comes last.
        var clan = new Clan { managerId = "boss", members = [Member("a", 10), Member("ghost", null), Member("b", 30), Member("boss", 1), Member("c", 10)] };
        Assert.Equal(["boss", "b", "a", "c", "ghost"], ClanRoster.Ordered(clan).Select(m => m.UserId));
    }
}
