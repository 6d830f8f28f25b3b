using System.Text.Json;

namespace Harnvale.Backend;

/// <summary>The ten boss slots. A player holds one at most; each slot's board keeps everybody's longest hold.</summary>
internal static class WorldBoss
{
    public static object Read(Call call, EmptyArgs _)
    {
        var held = new BossTable(call.Sql).LockAndRead();
        var holders = new List<BossHolder>();
        var board = new BossBoardResult(call.Seconds, holders);
        for (var slot = 0; slot < BossBoardResult.SlotCount; slot++)
            board.Slots[BossBoardResult.SlotKey(slot)] = JsonElement.Parse("null");
        foreach (var hold in held)
        {
            // A hold that is still running belongs on the slot's board too, and that board is opened from this one.
            RecordTime(call, hold);
            var holder = call.Players.Profile(hold.PlayerId);
            var avatar = int.TryParse(holder.AvatarUrl, out var number) ? number : 0;
            holders.Add(new BossHolder(holder.PlayerId, holder.AvatarUrl, holder.DisplayName));
            board.Slots[BossBoardResult.SlotKey(hold.Slot)] =
                Wire.ToElement(new BossSlot(holder.PlayerId, holder.DisplayName, avatar, hold.Slot + 1, hold.Taken));
        }
        return board;
    }

    /// <summary>
    /// A slot goes to a victory over its holder, or over its house army when it is free, read for that slot; once a read.
    /// The beaten holder moves to the slot that the winner leaves, if there is one.
    /// </summary>
    public static object Claim(Call call, SetBossDataArgs claim)
    {
        CheckSlot(claim.indexBoss);
        var duel = call.Players.Duel(call.PlayerId);
        if (duel.Slot != claim.indexBoss)
            throw new Refusal(BackendErrorCode.NotAllowed, "A slot is taken by beating the army that holds it.");
        var slots = new BossTable(call.Sql);
        var held = slots.LockAndRead();
        var beaten = held.Find(hold => hold.Slot == claim.indexBoss);
        if (duel.Open.HasFlag(DuelResults.Slot) && (beaten?.PlayerId ?? "") != duel.Opponent)
            throw new Refusal(BackendErrorCode.NotAllowed, "The slot has changed hands since that fight.");
        Fights.Take(call, duel, DuelResults.Slot);
        var left = held.Find(hold => hold.PlayerId == call.PlayerId);
        if (beaten != null)
            RecordTime(call, beaten);
        if (left != null)
        {
            RecordTime(call, left);
            slots.Give(left.Slot, beaten?.PlayerId, call.Seconds);
        }
        slots.Give(claim.indexBoss, call.PlayerId, call.Seconds);
        return new EmptyArgs();
    }

    public static Dictionary<string, string> HouseArmy(Call call, int slot)
    {
        CheckSlot(slot);
        var guard = call.Rules.Ladder.house[slot];
        return call.Rules.Ladder.DataOf(guard.army, guard.level);
    }

    /// <summary>The slot's holder, or empty text when its house army guards it; none for a slot that does not exist.</summary>
    public static string? HolderOf(Call call, int slot) =>
        slot is >= 0 and < BossBoardResult.SlotCount ? new BossTable(call.Sql).HolderOf(slot) ?? "" : null;

    private static void CheckSlot(int slot) => Refusal.Unless(slot is >= 0 and < BossBoardResult.SlotCount, "There is no such boss slot.");

    /// <summary>At least a second, since the game hides rows of 0.</summary>
    private static void RecordTime(Call call, HeldSlot hold) => call.Statistics.KeepHighest(
        hold.PlayerId, BackendStatistics.BossTime(hold.Slot), (int)Math.Clamp(call.Seconds - hold.Taken, 1, int.MaxValue));
}
