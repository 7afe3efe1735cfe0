/*
 * Checks how long the clock's banners stay up and which one gives way when several are asked for.
 * Each test calls the Report methods on a ClockWorld, advances simulated time to just before and
 * just after a limit, and reads the banner's visibility and child texts. Messages, cards and
 * substitutions show for two seconds, goals for three. The banners affect one another, so the
 * order of the calls within a test matters.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.Tests.Clock.ClockWorld;

namespace Goalmouth.Game.Tests.Clock;

public class ReportTests
{
    [Fact]
    public void A_message_shows_for_two_seconds_and_a_newer_one_gets_its_full_time()
    {
        var w = new ClockWorld();
        w.Clock.Report(PausM.CornerKickReport);
        Assert.True(w.Clock.baoCao!.ActiveSelf);
        Assert.Equal("CORNER KICK", TextOf(At(w.Clock.baoCao, 0)));

        // The first message would end at 2 s. The second comes at 1.5 s and so ends at 3.5 s: it
        // must be visible at 2.5 s and gone at 3.6 s.
        w.Host.RunSeconds(1.5f);
        w.Clock.Report(PausM.ThrowInReport);
        w.Host.RunSeconds(1f); // the first message's time is over, the second's is not
        Assert.True(w.Clock.baoCao.ActiveSelf);
        Assert.Equal("THROW IN", TextOf(At(w.Clock.baoCao, 0)));

        w.Host.RunSeconds(1.1f);
        Assert.False(w.Clock.baoCao.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "red")]
    [InlineData(0, "yellow")]
    public void A_card_banner_shows_the_cards_colour(int card, string colour)
    {
        var w = new ClockWorld();
        w.Clock.ReportThe("Brandt", card);
        // Attribute arguments must be compile-time constants, so the rows name the colour and it
        // is mapped to the real value here.
        var expected = colour == "red" ? PausM.RedCardColour : PausM.YellowCardColour;
        Assert.Equal(expected, At(w.Clock.baoCaoThe, 0).GetComponent<UiImage>()!.Color);
        Assert.Equal("Brandt", TextOf(At(w.Clock.baoCaoThe, 1)));
        w.Host.RunSeconds(2.1f);
        Assert.False(w.Clock.baoCaoThe!.ActiveSelf);
    }

    [Fact]
    public void A_substitution_names_the_player_off_then_the_player_on_and_holds_back_messages()
    {
        var w = new ClockWorld();
        w.Clock.ReportThayN(w.Team2!, "Brandt", "Lindqvist");
        var banner = w.Clock.baoCaoThay!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal("Brandt", TextOf(At(banner, PausM.SubstitutionOffChild)));
        Assert.Equal("Lindqvist", TextOf(At(banner, PausM.SubstitutionOnChild)));
        Assert.Same(w.Team2!.GetComponent<TeamInfo>()!.logo, At(banner, 0).GetComponent<UiImage>()!.Texture);

        // Asked for while the substitution banner is up, so the message does not appear.
        w.Clock.Report(PausM.GoalKickReport);
        Assert.False(w.Clock.baoCao!.ActiveSelf);

        // A second substitution while the first shows waits 3 s, then takes the banner for 2 s.
        w.Clock.ReportThayN(w.Team1, "Okafor", "Mensah");
        // Counted from the start: the first banner ends at 2 s, leaving a gap at 2.5 s; the
        // waiting one is up at 3.1 s and gone at 5.2 s.
        w.Host.RunSeconds(2.5f);
        Assert.False(banner.ActiveSelf);
        w.Host.RunSeconds(0.6f);
        Assert.True(banner.ActiveSelf);
        Assert.Equal("Okafor", TextOf(At(banner, PausM.SubstitutionOffChild)));
        Assert.Equal("Mensah", TextOf(At(banner, PausM.SubstitutionOnChild)));
        w.Host.RunSeconds(2.1f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_goal_banner_replaces_the_message_and_substitution_banners_for_three_seconds()
    {
        var w = new ClockWorld();
        w.Clock.Report(PausM.OffsideReport);
        w.Clock.ReportGoal(w.Team1, "Okafor (12')");
        Assert.False(w.Clock.baoCao!.ActiveSelf);
        Assert.True(w.Clock.baoCaoG!.ActiveSelf);
        Assert.Equal("Okafor (12')", TextOf(At(w.Clock.baoCaoG, 1)));

        // No time has run since the first goal, so this request falls while the goal banner is up.
        // The second goal must leave the substitution banner hidden too.
        w.Clock.ReportThayN(w.Team1, "Okafor", "Mensah");
        w.Clock.ReportGoal(w.Team1, "Mensah (13')");
        Assert.False(w.Clock.baoCaoThay!.ActiveSelf);

        // All the calls above happen at time zero, so the limit of 3 s lies between this check at
        // 2.9 s and the next at 3.1 s.
        w.Host.RunSeconds(2.9f);
        Assert.True(w.Clock.baoCaoG.ActiveSelf);
        w.Host.RunSeconds(0.2f);
        Assert.False(w.Clock.baoCaoG.ActiveSelf);
    }
}
