/*
 * Checks the order in which behaviours are created, started, stepped and destroyed, and what hangs
 * on that: waits, tweens and the positions of nested nodes. Recorder writes each hook it receives
 * into a shared list, and Take reads and empties that list, so every comparison covers just what
 * happened since the one before. Driver.Frames moves the game on by sixtieths of a second, which
 * is where the expected times come from.
 */
namespace Harnvale.Tests;

public class LifeCycleTests
{
    [GameFact]
    public void StepsRunInTheirOrder()
    {
        var log = new List<string>();
        // The child's recorder has the lower order, so stepping from the parent down would give
        // another log.
        var parent = new Node().With(new Recorder("late", log, order: 5)).Holding(new Node().With(new Recorder("early", log)));
        Assert.Empty(log);

        Stage.Add(parent);
        Assert.Equal("early create, early enable, late create, late enable", Take(log));
        Driver.Frames(1);
        Assert.Equal("early start, late start, early frame, late frame", Take(log));
        parent.Active = false;
        // Switching off and on gives disable and enable at once, without a second create or start.
        parent.Active = true;
        Assert.Equal("early disable, late disable, early enable, late enable", Take(log));

        parent.Destroy();
        // Destroy only marks the node: it still exists and gets one more frame before the disable
        // and destroy hooks run.
        Assert.True(parent.Exists());
        Driver.Frames(1);
        Assert.Equal("early frame, late frame, early disable, late disable, late destroy, early destroy", Take(log));
        // Destroying the parent also ends the children and their behaviours.
        Assert.False(parent.Children[0].Behaviours[0].Exists());
    }

    [GameFact]
    public void ANewcomerStepsAfterTheOthersOfItsOrderAndBeforeLaterOrders()
    {
        var log = new List<string>();
        // The returned node lets the test switch one recorder off and on later.
        Node Add(string name, int order) => Stage.Add(new Node().With(new Recorder(name, log, order)));
        List<string> Frame()
        {
            Driver.Frames(1);
            // Keeps the frame entries alone, as newcomers also log create, enable and start.
            var stepped = log.Where(entry => entry.EndsWith(" frame")).Select(entry => entry[..^" frame".Length]).ToList();
            log.Clear();
            return stepped;
        }

        var first = Add("a", 0);
        Add("z", 10_000);
        Add("m", 5);
        Assert.Equal(["a", "m", "z"], Frame());
        Add("b", 0);
        Add("n", 5);
        Add("earliest", -3);
        Assert.Equal(["earliest", "a", "b", "m", "n", "z"], Frame());

        // One that misses a step comes back behind the rest of its order.
        first.Active = false;
        Assert.Equal(["earliest", "b", "m", "n", "z"], Frame());
        first.Active = true;
        Assert.Equal(["earliest", "b", "a", "m", "n", "z"], Frame());
    }

    [GameFact]
    public void AnInactiveNodeIsCreatedAtItsFirstActivationAndAFaultStopsNobodyElse()
    {
        var log = new List<string>();
        // The faulty step comes before the recorder on the same node, so the recorder's frame
        // entry proves that the exception did not end the round.
        var node = Stage.Add(new Node().Hidden()
            .EveryFrame(() => throw new InvalidOperationException("broken"))
            .With(new Recorder("a", log)));
        Driver.Frames(1);
        Assert.Empty(log);

        node.Active = true;
        Driver.Frames(1);
        // Names the fault that this test causes on purpose.
        Driver.ExpectFault("broken");
        Assert.Equal("a create, a enable, a start, a frame", Take(log));
    }

    [GameFact]
    public void APauseHoldsTimedWaitsButNotFrames()
    {
        var log = new List<string>();
        // The owner logs its hooks to a list of its own, which keeps them out of the log of waits.
        var owner = Stage.Add(new Node()).Attach(new Recorder("", []));
        // The steps run up to their first yield within this call, so "at once" is there before any
        // frame.
        owner.Run(Steps());
        owner.CallLater(0.5f, () => log.Add("called"));
        Tween.Delay(0.5f, () => log.Add("unscaled")).Unscaled();
        Assert.Equal("at once", Take(log));

        Clock.TimeScale = 0;
        // One second of frames with time standing still: the frame wait and the unscaled delay
        // finish, while both waits of half a second have not moved.
        Driver.Frames(60);
        Assert.Equal("next frame, unscaled", Take(log));
        Clock.TimeScale = 1;
        // Disabling the behaviour does not stop its waits; deactivating its node further down
        // does.
        owner.Enabled = false;
        Driver.Frames(30);
        Assert.Equal("called, timed", Take(log));
        owner.Node.Active = false;
        owner.Node.Active = true;
        Driver.Frames(2);
        Assert.Empty(log);

        IEnumerable<Wait> Steps()
        {
            log.Add("at once");
            yield return Wait.Frame;
            log.Add("next frame");
            yield return Wait.Seconds(0.5f);
            log.Add("timed");
            yield return Wait.Frame;
            // Never reached: the node is deactivated while the steps wait for the next frame, and
            // activating it again does not resume them.
            log.Add("after deactivation");
        }
    }

    [GameFact]
    public void ReparentingKeepsTheWorldPose()
    {
        // Mirrored, scaled, moved and turned all at once, so the child's new local pose has to
        // undo each of these.
        var mirrored = Stage.Add(new Node { LocalScale = new Vector2(-2, 2) }.At(3, 1, 4).Turned(30));
        var arrow = Stage.Add(new Node().At(5, 2, 1).Turned(10));
        arrow.SetParent(mirrored);
        Assert.True(Vector3.Distance(new Vector3(5, 2, 1), arrow.Position) < 1e-4f);
        // A unit step along the arrow's own axis must still point 10 degrees and have length 1,
        // which checks rotation and scale together.
        Assert.True(Vector2.Distance(new Vector2(5, 2) + Maths.Direction(10), arrow.ToWorld(Vector2.UnitX)) < 1e-4f);
        mirrored.X += 1;
        Assert.Equal(6, arrow.X, 1e-4f);
    }

    [GameFact]
    public void ChildrenFollowEveryMoveOfTheParentThatTheyHaveNow()
    {
        var (home, other) = (Stage.Add(new Node().At(0, 0)), Stage.Add(new Node().At(10, 0)));
        var (a, b, c) = (home.Add(new Node().At(1, 0)), home.Add(new Node().At(2, 0)), home.Add(new Node().At(3, 0)));
        var below = b.Add(new Node().At(0, 1));
        // Reading the positions here matters: whatever is remembered from these reads must be
        // renewed by the moves that follow.
        Assert.Equal((1, 2, 3, 2, 1), (a.X, b.X, c.X, below.X, below.Y));
        // The middle one of three that have been asked where they are moves to a parent that has not moved since.
        b.SetParent(other, keepWorldPosition: false);
        // Without keeping the world position, b retains its local 2 under a parent at 10, and the
        // node below goes along to 12.
        Assert.Equal((12, 12), (b.X, below.X));
        other.Y += 5;
        Assert.Equal((5, 6), (b.Y, below.Y));
        home.X += 1;
        Assert.Equal((2, 4, 12), (a.X, c.X, b.X));
        b.SetParent(home, keepWorldPosition: false);
        // Local 2 under home, which has meanwhile moved to 1.
        Assert.Equal(3, b.X);
        // The former parent moves as well, and b must no longer follow it: it ends at 2 + 2 = 4.
        other.X += 1;
        home.X += 1;
        Assert.Equal((3, 5, 4, 4, 1), (a.X, c.X, b.X, below.X, below.Y));
    }

    [GameFact]
    public void ASequenceRunsItsPartsInTurnAndDiesWithItsOwner()
    {
        var node = Stage.Add(new Node());
        var calls = 0;
        // One round lasts a second. After 45 frames, 0.75 s, the linear way back from 2 is half
        // done, so X is 1. After 105 frames, 1.75 s, the call has come at 0.5 and 1.5 s.
        new Sequence().Then(node.MoveXTo(2, 0.5f)).Then(() => calls++).Then(node.MoveXTo(0, 0.5f).Eased(Ease.Linear))
            .Looped().OwnedBy(node);
        Driver.Frames(45);
        Assert.Equal(1, node.X, 1e-3f);
        Driver.Frames(60);
        Assert.Equal(2, calls);
        node.DestroyNow();
        Driver.Frames(120);
        // Two more seconds would bring further calls if the sequence outlived its node.
        Assert.Equal(2, calls);
    }

    private static string Take(List<string> log)
    {
        var text = string.Join(", ", log);
        log.Clear();
        return text;
    }

    /// <summary>
    /// The order can be set for each instance, so a test can compare the same behaviour at
    /// different places in the round.
    /// </summary>
    private sealed class Recorder(string name, List<string> log, int order = 0) : Behaviour
    {
        public override int ExecutionOrder => order;

        protected override void OnCreate() => log.Add(name + " create");

        protected override void OnEnable() => log.Add(name + " enable");

        protected override void OnStart() => log.Add(name + " start");

        protected override void OnFrame() => log.Add(name + " frame");

        protected override void OnDisable() => log.Add(name + " disable");

        protected override void OnDestroy() => log.Add(name + " destroy");
    }
}
