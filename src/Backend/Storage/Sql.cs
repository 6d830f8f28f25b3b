using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Harnvale.Backend;

/// <summary>
/// An open connection and its transaction. Statements are constant text that both databases accept, with parameters.
/// Rows come back as one plain value or as a tuple of them, column by column. Nothing here compiles code at run time,
/// since the game as players get it runs with that switched off.
/// </summary>
internal sealed class Sql(DbConnection connection, DbTransaction? transaction)
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> ParameterLists = new();
    private static readonly ConcurrentDictionary<Type, Type[]> TupleFields = new();

    /// <param name="parameters">An object whose properties are the statement's @names; those the text does not use are left out.</param>
    public int Execute(string statement, object? parameters = null)
    {
        using var command = Prepare(statement, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(string query, object? parameters = null)
    {
        using var command = Prepare(query, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? RowOf<T>(reader) : default;
    }

    public List<T> All<T>(string query, object? parameters = null)
    {
        using var command = Prepare(query, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(RowOf<T>(reader));
        return rows;
    }

    private DbCommand Prepare(string statement, object? parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        command.Transaction = transaction;
        if (parameters == null)
            return command;
        var properties = ParameterLists.GetOrAdd(parameters.GetType(), type => type.GetProperties());
        foreach (var property in properties.Where(property => Names(statement, property.Name)))
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = property.Name;
            parameter.Value = property.GetValue(parameters) ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>Whether the text has @name, and not only a longer name that begins with it.</summary>
    private static bool Names(string statement, string name)
    {
        for (var at = statement.IndexOf("@" + name, StringComparison.Ordinal); at >= 0;
             at = statement.IndexOf("@" + name, at + 1, StringComparison.Ordinal))
        {
            var after = at + name.Length + 1;
            if (after == statement.Length || !(char.IsLetterOrDigit(statement[after]) || statement[after] == '_'))
                return true;
        }
        return false;
    }

    private static T RowOf<T>(DbDataReader reader)
    {
        if (!typeof(ITuple).IsAssignableFrom(typeof(T)))
            return ValueOf(reader, 0, typeof(T)) is { } value ? (T)value : default!;
        var fields = TupleFields.GetOrAdd(typeof(T), type => type.GetGenericArguments());
        var values = new object?[fields.Length];
        for (var column = 0; column < fields.Length; column++)
            values[column] = ValueOf(reader, column, fields[column]);
        return (T)Activator.CreateInstance(typeof(T), values)!;
    }

    /// <summary>A column as the given type: SQLite hands every whole number over as a long, PostgreSQL as the column's type.</summary>
    private static object? ValueOf(DbDataReader reader, int column, Type wanted)
    {
        if (reader.IsDBNull(column))
            return null;
        var type = Nullable.GetUnderlyingType(wanted) ?? wanted;
        var value = reader.GetValue(column);
        return type.IsInstanceOfType(value) ? value : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
