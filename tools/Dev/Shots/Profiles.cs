namespace Harnvale.Dev;

/// <summary>Named kinds of saved progress. Each feature adds its own share to a profile.</summary>
public static class Profiles
{
    /// <summary>Past the first battle and its tutorial, with nothing else done. Every other profile starts from this.</summary>
    public const string Settled = "settled";

    /// <summary>A player some weeks in; every view is shown with it.</summary>
    public const string Believable = "believable";

    /// <summary>On top of the believable one: every mode open and money to spend.</summary>
    public const string Unlocked = "unlocked";

    public static void Apply(string name)
    {
        var shares = Registry.Find<ProfileAttribute, Action>().OrderBy(share => share.Mark.Order).ToLookup(share => share.Mark.Name);
        if (name is not (Settled or Believable or Unlocked) && !shares.Contains(name))
            throw new Failure($"There is no profile {name}. There are: {string.Join(", ", shares.Select(group => group.Key))}");
        Driver.Boot();
        string[] layers = name == Unlocked ? [Settled, Believable, Unlocked] : [Settled, name];
        foreach (var (_, fill) in layers.Distinct().SelectMany(layer => shares[layer]))
            fill();
    }

    [Profile(Settled)]
    internal static void Settle() => InitController.IsFirstPlay = false;
}

/// <summary>Marks <c>static void Fill()</c> as a share of a profile. It runs with the game's services up, in an empty scene.</summary>
public sealed class ProfileAttribute(string name) : RegisteredAttribute
{
    public string Name { get; } = name;
    public int Order { get; init; }
}
