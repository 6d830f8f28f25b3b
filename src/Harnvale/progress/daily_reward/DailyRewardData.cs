using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>Where a day of the calendar stands.</summary>
public enum DAILYREWARD_STATUS { LOCK, UNLOCK, RECEIVED }

/// <summary>One day of the calendar of gifts.</summary>
public sealed class DailyRewardData
{
    public Currency type;
    public DAILYREWARD_STATUS status;
    public int day;
    public int reward;

    public DailyRewardData(int day, JsonNode? json)
    {
        this.day = day;
        // A currency that this version does not know pays gems, like a day that names none.
        type = Enum.TryParse(json?["type"]?.ToString(), out Currency named) && Enum.IsDefined(named) ? named : Currency.GEM;
        reward = int.TryParse(json?["reward"]?.ToString(), out var amount) ? amount : 0;
    }
}
