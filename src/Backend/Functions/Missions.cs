/*
 * Keeps one MissionDay record for the player: CheckIn starts it afresh, CountWin adds to its wins
 * and Claim marks a mission in it and pays the reward. A repeated check-in or an unearned claim
 * returns 0 and changes nothing.
 */
namespace Harnvale.Backend;

/// <summary>The daily online missions. A day begins with a player's first check-in after midnight UTC.</summary>
internal static class Missions
{
    public static object CheckIn(Call call, CheckInArgs _)
    {
        var today = DateOnly.FromDateTime(call.Now.UtcDateTime).DayNumber;
        if (today <= call.Players.Day(call.PlayerId).Day)
            return new CheckInResult(0);
        call.Players.SetDay(call.PlayerId, new MissionDay(today, Wins: 0, Claims: 0));
        return new CheckInResult(1);
    }

    public static void CountWin(Call call)
    {
        // The win goes to the day last checked in, even if midnight has passed since.
        var day = call.Players.Day(call.PlayerId);
        call.Players.SetDay(call.PlayerId, day with { Wins = day.Wins + 1 });
    }

    public static object Claim(Call call, ClaimMissionArgs claim)
    {
        Refusal.Unless(Enum.IsDefined(claim.type), "There is no such mission type.");
        var mission = call.Rules.Missions.datas.Find(row => row.type == claim.type);
        var day = call.Players.Day(call.PlayerId);
        // Claims holds one bit per mission type: type 2 has bit 4, so Claims of 5 means that types
        // 0 and 2 are paid.
        var bit = 1 << (int)claim.type;
        if (mission == null || (day.Claims & bit) != 0 || Progress(claim.type, day) < mission.total)
            return new ClaimMissionResult(0, Wallet.Balance(call));
        call.Players.SetDay(call.PlayerId, day with { Claims = day.Claims | bit });
        return new ClaimMissionResult(1, Wallet.Change(call, mission.reward));
    }

    private static int Progress(CfMissionType type, MissionDay day) => type switch
    {
        CfMissionType.LOGIN => day.Day > 0 ? 1 : 0,
        CfMissionType.KILL => 0,
        _ => day.Wins,
    };
}
