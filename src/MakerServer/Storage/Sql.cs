using System.Runtime.CompilerServices;
using System.Data.Common;

namespace MakerServer.Storage;

/// <summary>Small helpers that keep every statement parameterised; parameters are named "@name", which both databases read.</summary>
internal static class Sql
{
    private static readonly ConditionalWeakTable<DbConnection, PreparedStatements> Prepared = new();

    /// <summary>Statements run on this connection from now on are parsed once and kept while it lives.</summary>
    public static PreparedStatements KeepPrepared(DbConnection connection)
    {
        var statements = new PreparedStatements();
        Prepared.Add(connection, statements);
        return statements;
    }

    public static int Execute(DbConnection connection, string text, params (string, object?)[] parameters) =>
        Run(connection, text, parameters, command => command.ExecuteNonQuery());

    public static object? Scalar(DbConnection connection, string text, params (string, object?)[] parameters) =>
        Run(connection, text, parameters, command => command.ExecuteScalar() is var value && value is DBNull ? null : value);

    public static List<T> Query<T>(DbConnection connection, string text, Func<DbDataReader, T> read, params (string, object?)[] parameters) =>
        Run(connection, text, parameters, command =>
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read()) rows.Add(read(reader));
            return rows;
        });

    private static T Run<T>(DbConnection connection, string text, (string Name, object? Value)[] parameters, Func<DbCommand, T> execute)
    {
        if (Prepared.TryGetValue(connection, out var statements)) return execute(Bind(statements.For(connection, text), parameters));
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return execute(Bind(command, parameters));
    }

    private static DbCommand Bind(DbCommand command, (string Name, object? Value)[] parameters)
    {
        command.Parameters.Clear();
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>The kept commands of one connection; each runs in the <see cref="Transaction"/> its owner last set, or in none.</summary>
    public sealed class PreparedStatements
    {
        private readonly Dictionary<string, DbCommand> _commands = new();

        public DbTransaction? Transaction { get; set; }

        public DbCommand For(DbConnection connection, string text)
        {
            if (!_commands.TryGetValue(text, out var command))
            {
                command = connection.CreateCommand();
                command.CommandText = text;
                _commands[text] = command;
            }
            command.Transaction = Transaction;
            return command;
        }
    }
}
