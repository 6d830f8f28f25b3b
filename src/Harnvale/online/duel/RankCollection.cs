namespace Harnvale;

/// <param name="name">A term.</param>
public sealed record RankData(string name, string icon);

/// <summary>The name and crest of each rank tier.</summary>
public sealed class RankCollection
{
    public Dictionary<RANK_TYPE, RankData> ranks = [];

    public static RankCollection Shared => field ??= Content.Load<RankCollection>("online/ranks");

    public Picture GetIcon(RANK_TYPE tier) => ranks[tier].icon;

    public string GetName(RANK_TYPE tier) => Terms.Get(ranks[tier].name);
}
