using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Core;

/// <summary>
/// A routine that enables, disables, activates, deactivates or destroys another behaviour changes
/// that behaviour's routines from the next one called on: later in the same pass, or from the next
/// pass for one already passed.
/// </summary>
public class MidPassChangeTests
{
    sealed class Logger : Behaviour
    {
        public List<string> Calls = null!;
        public string Label = "";
        // Done once, in the first call of this routine after it is set.
        public string? ActIn;
        public Action? Act;

        void Log(string routine)
        {
            Calls.Add($"{Label}.{routine}");
            if (ActIn != routine || Act == null) return;
            var act = Act;
            Act = null;
            act();
            Calls.Add("acted");
        }

        protected internal override void FixedUpdate() => Log("Fixed");
        protected internal override void Update() => Log("Update");
        protected internal override void LateUpdate() => Log("Late");
    }

    [Theory]
    // Passes after the acting one (b) in the same pass, then the labels of the next pass.
    [InlineData("Fixed", "disable later", "c", "a b c")]
    [InlineData("Fixed", "enable later", "c d", "a b c d")]
    [InlineData("Fixed", "deactivate later", "c", "a b c")]
    [InlineData("Fixed", "activate later", "c d", "a b c d")]
    [InlineData("Fixed", "enable earlier", "c d", "a b c d")]
    [InlineData("Fixed", "destroy later", "c d", "a b c")]
    [InlineData("Update", "disable later", "c", "a b c")]
    [InlineData("Update", "enable later", "c d", "a b c d")]
    [InlineData("Update", "deactivate later", "c", "a b c")]
    [InlineData("Update", "activate later", "c d", "a b c d")]
    [InlineData("Update", "enable earlier", "c d", "a b c d")]
    [InlineData("Update", "disable itself", "c d", "a c d")]
    [InlineData("Update", "destroy later", "c d", "a b c")]
    [InlineData("Late", "disable later", "c", "a b c")]
    [InlineData("Late", "enable later", "c d", "a b c d")]
    [InlineData("Late", "activate later", "c d", "a b c d")]
    [InlineData("Late", "enable earlier", "c d", "a b c d")]
    [InlineData("Late", "destroy later", "c d", "a b c")]
    public void A_change_made_by_a_routine_counts_from_the_next_behaviour_called(string routine, string change, string restOfPass, string nextPass)
    {
        var world = new TestWorld();
        var loggers = new Dictionary<string, Logger>();
        foreach (var label in new[] { "a", "b", "c", "d" })
        {
            var logger = world.Engine.CreateObject(label).AddComponent<Logger>();
            logger.Calls = world.Calls;
            logger.Label = label;
            loggers[label] = logger;
        }
        world.Host.Run(3);
        var (a, b, d) = (loggers["a"], loggers["b"], loggers["d"]);
        switch (change)
        {
            case "enable later": d.Enabled = false; break;
            case "activate later": d.GameObject.SetActive(false); break;
            case "enable earlier": a.Enabled = false; break;
        }
        // A frame with the changed readiness settled, so the change below comes mid-pass.
        world.Host.Run(3);
        b.ActIn = routine;
        b.Act = change switch
        {
            "disable later" => () => d.Enabled = false,
            "enable later" => () => d.Enabled = true,
            "deactivate later" => () => d.GameObject.SetActive(false),
            "activate later" => () => d.GameObject.SetActive(true),
            "enable earlier" => () => a.Enabled = true,
            "disable itself" => () => b.Enabled = false,
            "destroy later" => () => world.Engine.Destroy(d.GameObject),
            _ => throw new ArgumentException(change),
        };
        world.Calls.Clear();
        for (int frame = 0; frame < 10 && b.Act != null; frame++) world.Host.Step();
        Assert.Null(b.Act);
        Assert.Equal(restOfPass, PassAfterActing(world.Calls, routine));

        world.Calls.Clear();
        for (int frame = 0; frame < 10 && !world.Calls.Any(c => c.EndsWith("." + routine)); frame++) world.Host.Step();
        Assert.Equal(nextPass, FirstPass(world.Calls, routine));
    }

    // The labels called in the acting pass after it acted.
    static string PassAfterActing(List<string> calls, string routine)
    {
        int from = calls.IndexOf("acted") + 1;
        var labels = new List<string>();
        for (int i = from; i < calls.Count && calls[i].EndsWith("." + routine) && labels.Count < 4; i++)
        {
            string label = calls[i][..calls[i].IndexOf('.')];
            if (string.CompareOrdinal(label, "b") <= 0) break;
            labels.Add(label);
        }
        return string.Join(" ", labels);
    }

    // The labels called in the first pass of the routine logged.
    static string FirstPass(List<string> calls, string routine)
    {
        var labels = new List<string>();
        foreach (var call in calls.Where(c => c.EndsWith("." + routine)))
        {
            string label = call[..call.IndexOf('.')];
            if (labels.Count > 0 && string.CompareOrdinal(label, labels[^1]) <= 0) break;
            labels.Add(label);
        }
        return string.Join(" ", labels);
    }
}
