/*
 * Runs SQL text with named parameters on a SQLite connection. Execute, Scalar and Query differ
 * only in the delegate they hand to Run, which takes a kept command if KeepPrepared was called for
 * the connection and otherwise creates one and disposes it after use. Bind replaces the parameters
 * before the delegate runs.
 */
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>Small helpers that keep every statement parameterised.</summary>
internal static class Sql
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its connection alive.
    /// </summary>
    private static readonly ConditionalWeakTable<SqliteConnection, PreparedStatements> Prepared = new();

    /// <summary>Statements run on this connection from now on are parsed once and kept while it lives.</summary>
    public static PreparedStatements KeepPrepared(SqliteConnection connection)
    {
        var statements = new PreparedStatements();
        // Add throws for a connection that is already registered, so this may be called once per
        // connection.
        Prepared.Add(connection, statements);
        return statements;
    }

    public static int Execute(SqliteConnection connection, string text, params (string, object?)[] parameters) =>
        Run(connection, text, parameters, command => command.ExecuteNonQuery());

    /// <summary>
    /// No row and a NULL column both come back as null, so a caller cannot tell them apart.
    /// </summary>
    public static object? Scalar(SqliteConnection connection, string text, params (string, object?)[] parameters) =>
        Run(connection, text, parameters, command => command.ExecuteScalar() is var value && value is DBNull ? null : value);

    public static List<T> Query<T>(SqliteConnection connection, string text, Func<SqliteDataReader, T> read, params (string, object?)[] parameters) =>
        Run(connection, text, parameters, command =>
        {
            using var reader = command.ExecuteReader();
            // Rows are copied out before the reader closes, which frees a kept command for its
            // next run.
            var rows = new List<T>();
            while (reader.Read()) rows.Add(read(reader));
            return rows;
        });

    private static T Run<T>(SqliteConnection connection, string text, (string Name, object? Value)[] parameters, Func<SqliteCommand, T> execute)
    {
        if (Prepared.TryGetValue(connection, out var statements)) return execute(Bind(statements.For(connection, text), parameters));
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return execute(Bind(command, parameters));
    }

    private static SqliteCommand Bind(SqliteCommand command, (string Name, object? Value)[] parameters)
    {
        // A kept command still carries the parameters of its last run; left in place, the same
        // names would be added twice.
        command.Parameters.Clear();
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>The kept commands of one connection; each runs in the <see cref="Transaction"/> its owner last set, or in none.</summary>
    public sealed class PreparedStatements
    {
        private readonly Dictionary<string, SqliteCommand> _commands = new();

        public SqliteTransaction? Transaction { get; set; }

        public SqliteCommand For(SqliteConnection connection, string text)
        {
            // The exact text is the key, so values belong in parameters: each differing text would
            // keep another command.
            if (!_commands.TryGetValue(text, out var command))
            {
                command = connection.CreateCommand();
                command.CommandText = text;
                _commands[text] = command;
            }
            // Set on each call, or a kept command would stay tied to the transaction of its
            // previous run.
            command.Transaction = Transaction;
            return command;
        }
    }
}
