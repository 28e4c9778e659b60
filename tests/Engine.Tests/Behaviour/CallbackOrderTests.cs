/*
 * Checks the update order when a component is switched in mid-frame, and that one that throws
 * doesn't stop the others. Switcher and QuitterThatThrows act from inside OnUpdate, while Recorder
 * components write their callbacks to a journal that the tests read. The acting object is created
 * first, so it runs ahead of the recorders in the same frame.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class CallbackOrderTests
{
    /// <summary>Switches a component off and, when told, on again from its own update.</summary>
    private sealed class Switcher : Component
    {
        public Component? Target { get; set; }
        public bool BackOn { get; set; }

        protected internal override void OnUpdate()
        {
            if (Target == null) return;
            Target.Enabled = false;
            if (BackOn) Target.Enabled = true;
            // Forgets the target so that the switching happens in one frame only.
            Target = null;
        }
    }

    /// <summary>Switches itself off, then throws.</summary>
    private sealed class QuitterThatThrows : Component
    {
        protected internal override void OnUpdate()
        {
            // The component is already off when the exception reaches the engine, which must still
            // name it in the log.
            Enabled = false;
            throw new InvalidOperationException("gone and broken");
        }
    }

    // Off and on within one frame keeps the place in the update order; off for a frame and on
    // again comes last, as a newcomer.
    [Theory]
    [InlineData(true, "a b c")]
    [InlineData(false, "a c b")]
    public void SwitchedOffAndOn_KeepsItsPlaceOnlyWithinTheFrame(bool sameFrame, string order)
    {
        var journal = new List<string>();
        Switcher switcher = null!;
        Recorder b = null!;
        using var host = HeadlessHost.WithScene(s =>
        {
            switcher = s.Create("switch").AddComponent<Switcher>();
            s.Create("a").AddComponent(new Recorder { Journal = journal, Label = "a" });
            b = s.Create("b").AddComponent(new Recorder { Journal = journal, Label = "b" });
            s.Create("c").AddComponent(new Recorder { Journal = journal, Label = "c" });
        }).Start();
        host.Step(1);
        switcher.Target = b;
        switcher.BackOn = sameFrame;
        host.Step(1);
        // By now b has missed a frame, so it rejoins behind c.
        if (!sameFrame) b.Enabled = true;
        // Drops the earlier frames, so that only the order of the last one is compared.
        journal.Clear();
        host.Step(1);
        // Labels are one letter long, so the first character of "a.update" is enough.
        Assert.Equal(order, string.Join(" ", journal.Where(j => j.EndsWith(".update")).Select(j => j[..1])));
    }

    [Fact]
    public void ComponentThatSwitchesItselfOffThenThrows_IsNamedInTheErrorLine_AndTheOthersRun()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.WithScene(s =>
        {
            s.Create("quitter").AddComponent<QuitterThatThrows>();
            s.Create("after").AddComponent(new Recorder { Journal = journal });
        }).Start();
        host.Step(2);
        Assert.Contains(host.Log.Lines, l => l.Text.Contains("QuitterThatThrows on quitter") && l.Text.Contains("gone and broken"));
        // The recorder, created after the quitter, updates in both frames, including the one with
        // the throw.
        Assert.Equal(2, journal.Count(j => j == "r.update"));
    }
}
