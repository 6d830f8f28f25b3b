/*
 * Checks forces, trigger contacts and key presses against the fixed physics step, which does not
 * coincide with the frames. Colliders are placed on the stage, Driver.Frames runs the steps, and
 * Probe and Leaver keep what their trigger reports. Contacts are compared as whole lists, so a
 * double report or a wrong order fails as well as a missing one.
 */
namespace Harnvale.Tests;

public class PhysicsTests
{
    [GameFact]
    public void AForceLastsOneStepAndDampingNeverReverses()
    {
        var body = Stage.Add(new Node()).Attach(new Body { Mass = 2 });
        body.AddForce(new Vector2(100, 0));
        Driver.Frames(30);
        // A force of 100 on a mass of 2 for one step of 0.02 s gives a speed of 1. Had the force
        // lasted through the 30 frames, the speed would be many times that.
        Assert.Equal(1, body.Velocity.X, 1e-4f);
        // Large enough that simply subtracting damping times speed would throw the body backwards;
        // the speed may only sink towards zero.
        body.Damping = 500_000;
        Driver.Frames(2);
        Assert.InRange(body.Velocity.X, 0, 0.001f);
    }

    [GameFact]
    public void ATriggerMeetsWhatItAppearsInButNotWhatIsDisabled()
    {
        var target = Stage.Add(new Node()).Attach(new Collider());
        // Lies in the same place as the target, so only its being disabled keeps it out of the
        // list.
        Stage.Add(new Node()).Attach(new Collider { Enabled = false });
        var probe = new Probe();
        Stage.Add(new Node().With(new Collider { IsTrigger = true }).With(probe));
        Driver.Frames(7);
        Assert.Equal([target], probe.Entered);
        // Seven frames last about 0.117 s, which holds five steps of 0.02 s: the first reports the
        // entry and the other four a stay.
        Assert.Equal(4, probe.Stays);

        // Out of its pool and into the same place: that is a new contact.
        probe.Node.Active = false;
        probe.Node.Active = true;
        Driver.Frames(2);
        Assert.Equal([target, target], probe.Entered);
    }

    [GameFact]
    public void EachBehaviourOfATriggerHearsOnlyTheContactsThatItListensFor()
    {
        var target = Stage.Add(new Node()).Attach(new Collider());
        // Probe has no exit hook and InheritedLeaver no entry hook, yet both sit on one trigger
        // and each must get its own share.
        var (arrivals, leaver) = (new Probe(), new InheritedLeaver());
        Stage.Add(new Node().With(new Collider { IsTrigger = true }).With(leaver).With(arrivals));
        Driver.Frames(4);
        Assert.Equal([target], arrivals.Entered);
        Assert.Empty(leaver.Left);

        // Far outside the trigger, so the contact ends without anything being disabled.
        target.Node.Position = new Vector3(50, 0, 0);
        Driver.Frames(2);
        Assert.Equal([target], leaver.Left);
        Assert.Equal([target], arrivals.Entered);
    }

    [GameFact]
    public void ATriggerMeetsOnlyTheLayersItAsksForInTheirOwnOrder()
    {
        // More than 64 boxes, so that the layers span several words of the index.
        var boxes = Enumerable.Range(0, 150).Select(i => Stage.Add(new Node()).Attach(new Collider { Layer = i % 3 * 2 })).ToList();
        var probe = new Probe();
        // Layer 7 is asked for although no box is on it yet; boxes[0] moves there later.
        var trigger = new Collider { IsTrigger = true, Meets = Collider.LayerBit(2) | Collider.LayerBit(4) | Collider.LayerBit(7) };
        Stage.Add(new Node().With(trigger).With(probe));
        Driver.Frames(2);
        // Layers 2 and 4 alternate in the list, so collecting the boxes layer by layer would give
        // the wrong order.
        Assert.Equal(boxes.Where(box => box.Layer != 0), probe.Entered);

        // A layer can change between steps, as a unit joins a side.
        boxes[0].Layer = 7;
        Driver.Frames(2);
        Assert.Equal(boxes[0], probe.Entered[^1]);
        // The layers count from zero, so their number is the first value out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => boxes[1].Layer = Collider.Layers);
    }

    [GameFact]
    public void AWideTriggerMeetsEachOverlappingBoxOnceInTheirOwnOrder()
    {
        // Strips wrap around every 128 units: the boxes at 128 share strips with those at 0 but are far away.
        (float X, float Width)[] places = [(0.5f, 1), (-2.5f, 5), (128.5f, 1), (3.2f, 0.4f), (1.9f, 0.2f), (-1.5f, 1), (131, 1), (0.2f, 0.2f)];
        var boxes = places.Select(place =>
        {
            var box = Stage.Add(new Node()).Attach(new Collider { Size = new Vector2(place.Width, 1) });
            box.Node.Position = new Vector3(place.X, 0, 0);
            return box;
        }).ToList();
        var (wide, narrow) = (new Probe(), new Probe());
        // Placed at 1.5, this one covers -0.5 to 3.5. The box at -2.5 is 5 wide and reaches 0, so
        // it counts, while the one at -1.5 ends at -1 and does not.
        var wideBox = new Collider { IsTrigger = true, Size = new Vector2(4, 1) };
        // Covers 0.25 to 0.75 and so meets the last box, which spans 0.1 to 0.3. The two triggers
        // also meet each other.
        var narrowBox = new Collider { IsTrigger = true, Size = new Vector2(0.5f, 1) };
        Stage.Add(new Node().With(wideBox).With(wide)).Position = new Vector3(1.5f, 0, 0);
        Stage.Add(new Node().With(narrowBox).With(narrow)).Position = new Vector3(0.5f, 0, 0);
        Driver.Frames(2);
        Assert.Equal([boxes[0], boxes[1], boxes[3], boxes[4], boxes[7], narrowBox], wide.Entered);
        Assert.Equal([boxes[0], boxes[7], wideBox], narrow.Entered);
    }

    [GameTheory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void PhysicsStepsSeeEachKeyPressOnce(float timeScale)
    {
        var probe = Stage.Add(new Node()).Attach(new Probe());
        // At normal speed some frames hold no physics step, and at triple speed some hold several.
        // A press must be neither lost in the first case nor counted twice in the second.
        Clock.TimeScale = timeScale;
        for (var i = 0; i < 12; i++)
        {
            Input.Send(new InputEvent.KeyChanged(Key.Space, true));
            // Released before a frame has run, so the step has to learn of a press that is already
            // over.
            Input.Send(new InputEvent.KeyChanged(Key.Space, false));
            Driver.Frames(5);
        }
        Assert.Equal(12, probe.Presses);
    }

    private sealed class Probe : Behaviour
    {
        public List<Collider> Entered { get; } = [];
        public int Stays { get; private set; }
        public int Presses { get; private set; }

        protected override void OnPhysicsStep() => Presses += Input.WasPressed(Key.Space) ? 1 : 0;

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other);

        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    private class Leaver : Behaviour
    {
        public List<Collider> Left { get; } = [];

        protected override void OnTriggerExit(Collider other) => Left.Add(other);
    }

    // The override that it hears by is its base class's.
    private sealed class InheritedLeaver : Leaver;
}
