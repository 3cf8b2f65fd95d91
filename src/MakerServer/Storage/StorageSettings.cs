namespace MakerServer.Storage;

public enum StorageKind
{
    Sqlite,
    Postgres,
}

/// <summary>
/// Which database the server keeps its data in: the SQLite file of its data folder (the default), or
/// PostgreSQL at a connection string. The connection string may hold a password, so it never shows
/// in <see cref="ToString"/> (and so in no log line made of these settings).
/// </summary>
public sealed record StorageSettings(StorageKind Kind, string? ConnectionString = null)
{
    public static readonly StorageSettings Sqlite = new(StorageKind.Sqlite);

    public static StorageSettings Postgres(string connectionString) => new(StorageKind.Postgres, connectionString);

    /// <summary>The setting's value: "sqlite" or "postgres".</summary>
    public static StorageKind ParseKind(string text) => text.ToLowerInvariant() switch
    {
        "sqlite" => StorageKind.Sqlite,
        "postgres" or "postgresql" => StorageKind.Postgres,
        _ => throw new ArgumentException($"Storage '{text}' is neither sqlite nor postgres."),
    };

    public override string ToString() => Kind.ToString();
}
