namespace Harnvale.Engine;

/// <summary>One frame of the game, in its fixed order. The host calls it sixty times a second, or as fast as it likes.</summary>
public static class Loop
{
    private const int MostPhysicsStepsAFrame = 8;

    private static readonly StepList Starts = new(Step.Start);
    private static readonly StepList PhysicsSteps = new(Step.Physics);
    private static readonly StepList Frames = new(Step.Frame);
    private static readonly StepList LateFrames = new(Step.LateFrame);
    private static float physicsDebt;

    /// <summary>How far game time has run into the next physics step, from 0 to 1.</summary>
    internal static float PhysicsFraction => physicsDebt / Clock.PhysicsDelta;

    public static void RunFrame()
    {
        Clock.Advance();
        Input.BeginFrame();
        Scenes.ActivatePending();
        MainThread.RunPosted();
        RunStarts();
        RunPhysics();
        Pointer.Dispatch();
        Walk(Frames);
        LaterCalls.RunDue();
        Tween.AdvanceAll();
        Routine.ResumeAll();
        Walk(LateFrames);
        Stage.DestroyDoomed();
        Storage.EndFrame();
    }

    /// <summary>Disables and destroys everything, which gives each behaviour its last chance to save.</summary>
    public static void Shutdown()
    {
        App.RaiseQuitting();
        Stage.Clear(keepPersistent: false);
        Storage.Close();
    }

    internal static void Enlist(Behaviour behaviour)
    {
        Starts.Enlist(behaviour);
        PhysicsSteps.Enlist(behaviour);
        Frames.Enlist(behaviour);
        LateFrames.Enlist(behaviour);
    }

    private static void RunPhysics()
    {
        if (Clock.TimeScale == 0)
        {
            Input.EndPhysicsStep();
            return;
        }
        physicsDebt = MathF.Min(physicsDebt + Clock.Delta, MostPhysicsStepsAFrame * Clock.PhysicsDelta);
        while (physicsDebt >= Clock.PhysicsDelta && Clock.TimeScale > 0)
        {
            physicsDebt -= Clock.PhysicsDelta;
            RunStarts();
            Clock.InPhysicsStep = true;
            PhysicsSteps.Walk();
            Physics.Simulate();
            Clock.InPhysicsStep = false;
            Input.EndPhysicsStep();
        }
    }

    private static void Walk(StepList list)
    {
        RunStarts();
        list.Walk();
    }

    private static void RunStarts()
    {
        while (Starts.HasNewcomers)
            Starts.Walk();
    }
}
