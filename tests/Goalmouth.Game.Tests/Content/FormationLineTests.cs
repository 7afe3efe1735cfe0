using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.Content;

/// <summary>
/// Offside needs attackers who play on the last defender: a side's shape with the ball must bring
/// its most advanced player up to, and not past, the line its opponents hold without it.
/// </summary>
public class FormationLineTests
{
    // Standing this far short of the line a small run or a late step back puts a forward beyond it.
    const float MostOnsideMetres = 1f;
    const int GoalKickAttackState = 13;

    [Fact]
    public void With_the_ball_the_most_advanced_attacker_waits_just_onside_of_the_opponents_line_in_every_zone_against_every_formation()
    {
        var c = FormationsLoader.Load(FormationSoundTestFiles.CommittedContent);
        var wrong = new List<string>();
        foreach (var attack in c.Formations)
            foreach (var defence in c.Formations)
                for (int zone = 0; zone < FormationStates.ZoneCount; zone++)
                {
                    // The attack set's zone 13 doubles as the goal-kick shape, with its lines pulled back.
                    if (zone + 1 == GoalKickAttackState) continue;
                    // The defenders see the same ball from the other end: the zone turned half a turn.
                    var forwards = attack.Attack[(zone + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)];
                    var backs = defence.Defence[(FormationStates.ZoneCount - zone).ToString(System.Globalization.CultureInfo.InvariantCulture)];
                    float front = forwards.Take(10).Max(p => p.X);
                    float line = -backs.Take(10).Min(p => p.X);
                    float gap = line - front;
                    if (gap < 0f || gap > MostOnsideMetres) wrong.Add($"{attack.Name} v {defence.Name}, zone {zone + 1}: {gap:0.00} m onside");
                }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong.Take(6)) + $" ({wrong.Count} in all)");
    }
}
