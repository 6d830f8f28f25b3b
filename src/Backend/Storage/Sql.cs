using System.Data.Common;
using Dapper;

namespace Harnvale.Backend;

/// <summary>An open connection and its transaction. Statements are constant text that both databases accept, with parameters.</summary>
internal sealed class Sql(DbConnection connection, DbTransaction? transaction)
{
    public int Execute(string statement, object? parameters = null) => connection.Execute(statement, parameters, transaction);

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(string query, object? parameters = null) => connection.QueryFirstOrDefault<T>(query, parameters, transaction);

    public List<T> All<T>(string query, object? parameters = null) => connection.Query<T>(query, parameters, transaction).AsList();
}
