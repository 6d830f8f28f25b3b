namespace Harnvale.Backend;

/// <summary>The answers to recent changes, kept for clients that never received them.</summary>
internal readonly struct ReceiptTable(Sql sql)
{
    private const long KeepSeconds = 3600;

    public string? Find(string playerId, string requestId) => sql.First<string>(
        "SELECT result FROM receipts WHERE player_id = @playerId AND request_id = @requestId", new { playerId, requestId });

    public void Add(string playerId, string requestId, string result, long now) => sql.Execute(
        "INSERT INTO receipts (player_id, request_id, result, created) VALUES (@playerId, @requestId, @result, @now)",
        new { playerId, requestId, result, now });

    public int RemoveOld(long now) => sql.Execute("DELETE FROM receipts WHERE created < @oldest", new { oldest = now - KeepSeconds });
}
