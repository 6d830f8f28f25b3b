namespace Harnvale;

/// <summary>A slot holder's profile as it is now.</summary>
public readonly record struct WB_UserData(string? playerID, string? DisplayName, string? AvatarUrl);

/// <summary>One slot of the world-boss board. A free one has no player id.</summary>
public sealed class WorldBossData
{
    public string playerID = "";

    /// <summary>The holder's name as the slot has it.</summary>
    public string displayName = "";
    public int avatarUrl;
    public int rank;

    /// <summary>For how many seconds the slot had been held when the board was read.</summary>
    public int timeStart;
    public WB_UserData userData;

    public static WorldBossData Parse(BossBoardResult board, int index)
    {
        if (board.Slot(index) is not { } slot)
            return new WorldBossData();
        var id = slot.playerID ?? "";
        var holder = board.players?.FirstOrDefault(player => player.VantrelId == id);
        return new WorldBossData
        {
            playerID = id,
            displayName = string.IsNullOrEmpty(slot.displayName) ? id : slot.displayName,
            avatarUrl = slot.avatarUrl,
            rank = slot.rank,
            timeStart = slot.timeStart == 0 ? 0 : (int)Math.Clamp(board.time - slot.timeStart, 0, int.MaxValue),
            userData = holder == null ? default : new WB_UserData(holder.VantrelId, holder.DisplayName, holder.AvatarUrl),
        };
    }
}
