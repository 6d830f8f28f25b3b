namespace Harnvale.Backend;

/// <param name="Taken">Seconds since 1970.</param>
internal sealed record HeldSlot(int Slot, string PlayerId, long Taken);

/// <summary>The ten world-boss slots.</summary>
internal readonly struct BossTable(Sql sql)
{
    /// <summary>The slots that have a holder. The whole board stays locked until the transaction ends.</summary>
    public List<HeldSlot> LockAndRead()
    {
        // Everybody takes the first row's lock, which therefore stands for all ten.
        sql.Execute("UPDATE boss_slots SET taken = taken WHERE slot = 0");
        var rows = sql.All<(int Slot, string PlayerId, long Taken)>(
            "SELECT slot, player_id, taken FROM boss_slots WHERE player_id IS NOT NULL ORDER BY slot");
        return rows.ConvertAll(row => new HeldSlot(row.Slot, row.PlayerId, row.Taken));
    }

    /// <summary>Without a lock: a duel's read only notes whom it found there.</summary>
    public string? HolderOf(int slot) => sql.First<string>("SELECT player_id FROM boss_slots WHERE slot = @slot", new { slot });

    /// <param name="playerId">None frees the slot.</param>
    public void Give(int slot, string? playerId, long now) =>
        sql.Execute("UPDATE boss_slots SET player_id = @playerId, taken = @now WHERE slot = @slot", new { slot, playerId, now });
}
