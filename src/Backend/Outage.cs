namespace Harnvale.Backend;

/// <summary>
/// A fault that may repeat with every request or change, told once for as long as it lasts: again only when its reason
/// changes, or when it comes back after it has healed. A folder that cannot be written would otherwise fill the terminal
/// and the log for the whole game. Not thread-safe: its owner holds a lock around it.
/// </summary>
internal sealed class Outage(Action<string> report)
{
    private string? told;

    public void Fail(string problem)
    {
        if (problem == told)
            return;
        told = problem;
        report(problem);
    }

    public void Heal() => told = null;
}
