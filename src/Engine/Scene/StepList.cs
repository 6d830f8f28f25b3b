namespace Harnvale.Engine;

/// <summary>The behaviours that take one step, in their order. Those enabled during a walk join the next one.</summary>
internal sealed class StepList(Step step)
{
    private readonly List<Behaviour> members = [];
    private readonly List<Behaviour> joining = [];

    public bool HasNewcomers => joining.Count > 0;

    public void Enlist(Behaviour behaviour)
    {
        if ((behaviour.Steps & step) == 0 || (behaviour.Listed & step) != 0 || (step == Step.Start && behaviour.HasStarted))
            return;
        behaviour.Listed |= step;
        joining.Add(behaviour);
    }

    public void Walk()
    {
        AdmitNewcomers();
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var behaviour = members[i];
            if (behaviour.IsRunning && step != Step.Start)
                members[kept++] = behaviour;
            else
                behaviour.Listed &= ~step;
            if (!behaviour.IsRunning)
                continue;
            if (!behaviour.HasStarted)
            {
                behaviour.HasStarted = true;
                behaviour.Invoke(Step.Start);
            }
            if (step != Step.Start && behaviour.IsRunning)
                behaviour.Invoke(step);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    private void AdmitNewcomers()
    {
        foreach (var behaviour in joining)
        {
            var index = members.Count;
            while (index > 0 && members[index - 1].ExecutionOrder > behaviour.ExecutionOrder)
                index--;
            members.Insert(index, behaviour);
        }
        joining.Clear();
    }
}
