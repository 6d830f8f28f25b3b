namespace Harnvale.Backend;

/// <summary>
/// The answers to recent changes, kept for clients that never received them. A receipt is filed under the operation as
/// well as the request's id, so that an id sent again with another operation never gets this one's answer.
/// </summary>
internal readonly struct ReceiptTable(Sql sql)
{
    public string? Find(string playerId, string operation, string requestId) => sql.First<string>(
        "SELECT result FROM receipts WHERE player_id = @playerId AND request_id = @key", new { playerId, key = KeyOf(operation, requestId) });

    public void Add(string playerId, string operation, string requestId, string result, long now) => sql.Execute(
        "INSERT INTO receipts (player_id, request_id, result, created) VALUES (@playerId, @key, @result, @now)",
        new { playerId, key = KeyOf(operation, requestId), result, now });

    /// <param name="keepSeconds">Longer than a game may send a change again.</param>
    public int RemoveOld(long now, long keepSeconds) =>
        sql.Execute("DELETE FROM receipts WHERE created < @oldest", new { oldest = now - keepSeconds });

    private static string KeyOf(string operation, string requestId) => operation + "/" + requestId;
}
