namespace Harnvale.Engine;

/// <summary>The behaviours that take one step, in their order. Those enabled during a walk join the next one.</summary>
internal sealed class StepList(Step step)
{
    // One run for each execution order, the runs from the lowest order up. A newcomer goes to the end of its run: where a
    // search over one long list would put it, without moving the members after it, such as the skeletons of a whole army.
    private readonly List<Run> runs = [];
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
        for (var i = 0; i < runs.Count; i++)
            Walk(runs[i].Members);
    }

    private void Walk(List<Behaviour> members)
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            Ahead.Walk(members, i);
            var behaviour = members[i];
            if (behaviour.IsRunning && step != Step.Start)
                Keep(members, i, kept++);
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

    private static void Keep(List<Behaviour> members, int from, int to)
    {
        if (from != to)
            members[to] = members[from];
    }

    private void AdmitNewcomers()
    {
        foreach (var behaviour in joining)
            RunOf(behaviour.ExecutionOrder).Add(behaviour);
        joining.Clear();
    }

    private List<Behaviour> RunOf(int order)
    {
        var (low, high) = (0, runs.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = runs[middle].Order < order ? (middle + 1, high) : (low, middle);
        }
        if (low == runs.Count || runs[low].Order != order)
            runs.Insert(low, new Run(order));
        return runs[low].Members;
    }

    private sealed class Run(int order)
    {
        public int Order { get; } = order;
        public List<Behaviour> Members { get; } = [];
    }
}
