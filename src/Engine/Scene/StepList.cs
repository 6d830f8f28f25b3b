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
                Keep(i, kept++);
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

    private void Keep(int from, int to)
    {
        if (from != to)
            members[to] = members[from];
    }

    private void AdmitNewcomers()
    {
        foreach (var behaviour in joining)
            members.Insert(PlaceAfter(behaviour.ExecutionOrder), behaviour);
        joining.Clear();
    }

    private int PlaceAfter(int order)
    {
        var (low, high) = (0, members.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = members[middle].ExecutionOrder > order ? (low, middle) : (middle + 1, high);
        }
        return low;
    }
}
