/*
 * Holds a row whose name and score come from equally named JSON properties; a missing or null one
 * keeps its default.
 */
using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>A bare row of a board.</summary>
public sealed class LeaderBoardData()
{
    public int rank;
    public string name = "";
    public int score;

    public LeaderBoardData(JsonObject row) : this()
    {
        name = (string?)row[nameof(name)] ?? name;
        score = (int?)row[nameof(score)] ?? score;
    }
}
