namespace Harnvale.Engine;

/// <summary>Steps the bodies and tells listening nodes what their colliders overlap.</summary>
public static class Physics
{
    private static readonly List<Body> Bodies = [];
    private static readonly List<Collider> Colliders = [];

    // Beside each collider, whether its node listens for contacts: a collider's own object is not read to learn it.
    private static readonly List<bool> Listening = [];
    private static readonly List<Collider> Listeners = [];
    private static readonly BoxIndex Boxes = new();
    private static readonly List<(Collider Other, int Life)> Before = [];
    private static readonly List<(Collider Other, int Life)> Now = [];

    // Each is the step of the behaviours that listen for it.
    private enum Contact { Enter = Step.TriggerEnter, Stay = Step.TriggerStay, Exit = Step.TriggerExit }

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal static void Add(Body body)
    {
        body.Slot = Bodies.Count;
        Bodies.Add(body);
    }

    internal static void Remove(Body body)
    {
        (Bodies[body.Slot] = Bodies[^1]).Slot = body.Slot;
        Bodies.RemoveAt(Bodies.Count - 1);
    }

    internal static void Add(Collider collider)
    {
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        Listening.Add(collider.Touching != null);
    }

    internal static void Remove(Collider collider)
    {
        var last = Colliders.Count - 1;
        (Colliders[collider.Slot] = Colliders[last]).Slot = collider.Slot;
        Listening[collider.Slot] = Listening[last];
        Colliders.RemoveAt(last);
        Listening.RemoveAt(last);
    }

    internal static void Simulate()
    {
        for (var i = 0; i < Bodies.Count; i++)
        {
            Ahead.Walk(Bodies, i);
            Bodies[i].Integrate();
        }

        // Contacts switch colliders on and off, so they are told from copies of the list.
        for (var i = 0; i < Colliders.Count; i++)
        {
            if (Listening[i])
                Listeners.Add(Colliders[i]);
        }
        if (Listeners.Count == 0)
            return;
        Boxes.Fill(Colliders);
        foreach (var listener in Listeners)
        {
            if (listener.IsRunning)
                TellContacts(listener, listener.Touching!);
        }
        Listeners.Clear();
    }

    internal static void PlaceBetweenSteps()
    {
        foreach (var body in Bodies)
            body.PlaceBetweenSteps(Loop.PhysicsFraction);
    }

    private static void TellContacts(Collider listener, List<(Collider Other, int Life)> touching)
    {
        Now.Clear();
        Boxes.FindContacts(listener, Now);
        Before.Clear();
        Before.AddRange(touching);
        Before.Reverse();
        touching.Clear();
        touching.AddRange(Now);

        foreach (var contact in Now)
        {
            if (contact.Other.IsRunning)
                Tell(listener, contact.Other, Forget(contact) ? Contact.Stay : Contact.Enter);
        }
        Before.Reverse();
        foreach (var (other, _) in Before)
            Tell(listener, other, Contact.Exit);
    }

    // Contacts keep their order from step to step, so in the reversed list the one looked for is nearly always the last.
    private static bool Forget((Collider Other, int Life) contact)
    {
        for (var i = Before.Count - 1; i >= 0; i--)
        {
            if (Before[i].Other != contact.Other || Before[i].Life != contact.Life)
                continue;
            Before.RemoveAt(i);
            return true;
        }
        return false;
    }

    // An arrow in a crowd touches dozens of colliders in a step, so the behaviours that do not listen for this contact are passed over.
    private static void Tell(Collider listener, Collider other, Contact contact)
    {
        var behaviours = listener.Node.Behaviours;
        for (var i = 0; i < behaviours.Count && listener.IsRunning; i++)
        {
            if ((behaviours[i].Steps & (Step)contact) == 0)
                continue;
            try
            {
                switch (contact)
                {
                    case Contact.Enter: behaviours[i].OnTriggerEnter(other); break;
                    case Contact.Stay: behaviours[i].OnTriggerStay(other); break;
                    case Contact.Exit: behaviours[i].OnTriggerExit(other); break;
                }
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
            }
        }
    }
}
