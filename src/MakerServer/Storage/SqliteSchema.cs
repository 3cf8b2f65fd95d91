using Microsoft.Data.Sqlite;

namespace MakerServer.Storage;

/// <summary>
/// Tables of the maker's servers in SQLite, by schema version (recorded as the file's user_version).
/// Single use of coupons and events rests on the primary keys of the use and confirm tables; an offer
/// pays once per player by the completions' key, and points are spent once per claim by the claims' key.
/// </summary>
internal static class SqliteSchema
{
    /// <summary>
    /// Version n is made by step n - 1. Version 1 creates only what is missing, so files made before
    /// versions were recorded take it as they are.
    /// </summary>
    private static readonly string[] Steps =
    [
        $"""
        CREATE TABLE IF NOT EXISTS apps (
            package TEXT PRIMARY KEY,
            app_id TEXT NOT NULL UNIQUE,
            app_version TEXT NOT NULL,
            notice INTEGER NOT NULL DEFAULT 0,
            notice_start TEXT NOT NULL DEFAULT '',
            notice_end TEXT NOT NULL DEFAULT '',
            notice_image TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS users (
            user_id TEXT PRIMARY KEY,
            package TEXT NOT NULL,
            created_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS coupons (
            coupon_id INTEGER PRIMARY KEY,
            code TEXT NOT NULL UNIQUE,
            package TEXT NOT NULL,
            description TEXT NOT NULL,
            start_time TEXT NOT NULL,
            end_time TEXT NOT NULL,
            max_uses INTEGER);
        {Rewards("coupon_rewards", "coupons", "coupon_id")}
        CREATE TABLE IF NOT EXISTS coupon_uses (
            coupon_id INTEGER NOT NULL REFERENCES coupons(coupon_id),
            user_id TEXT NOT NULL REFERENCES users(user_id),
            used_at TEXT NOT NULL,
            confirmed_at TEXT,
            PRIMARY KEY (coupon_id, user_id));
        CREATE TABLE IF NOT EXISTS events (
            event_id INTEGER PRIMARY KEY,
            evt_id TEXT NOT NULL UNIQUE,
            package TEXT NOT NULL,
            name TEXT NOT NULL,
            start_time TEXT NOT NULL,
            end_time TEXT NOT NULL);
        {Rewards("event_rewards", "events", "event_id")}
        CREATE TABLE IF NOT EXISTS event_confirms (
            event_id INTEGER NOT NULL REFERENCES events(event_id),
            user_id TEXT NOT NULL REFERENCES users(user_id),
            confirmed_at TEXT NOT NULL,
            PRIMARY KEY (event_id, user_id));
        CREATE TABLE IF NOT EXISTS ads (
            ad_id INTEGER PRIMARY KEY,
            placement TEXT NOT NULL CHECK (placement IN ('front', 'mid', 'main', 'end')),
            app_id TEXT NOT NULL,
            order_no INTEGER NOT NULL,
            first_order INTEGER NOT NULL,
            repeat_count INTEGER NOT NULL,
            app_name TEXT NOT NULL,
            app_brand TEXT NOT NULL,
            app_package TEXT NOT NULL,
            url_schemes TEXT NOT NULL,
            reservation INTEGER NOT NULL,
            graphic_image TEXT NOT NULL,
            image TEXT NOT NULL,
            url_link TEXT NOT NULL,
            UNIQUE (placement, app_id));
        CREATE TABLE IF NOT EXISTS ad_views (
            app_id TEXT NOT NULL,
            ad_type TEXT NOT NULL,
            action_type TEXT NOT NULL,
            os TEXT NOT NULL,
            day TEXT NOT NULL,
            views INTEGER NOT NULL,
            PRIMARY KEY (app_id, ad_type, action_type, os, day));
        CREATE TABLE IF NOT EXISTS offers (
            offer_row INTEGER PRIMARY KEY,
            offer_id TEXT NOT NULL,
            package TEXT NOT NULL,
            language TEXT NOT NULL,
            title TEXT NOT NULL,
            description TEXT NOT NULL,
            points INTEGER NOT NULL CHECK (points > 0),
            link TEXT NOT NULL,
            icon TEXT NOT NULL,
            UNIQUE (package, offer_id));
        CREATE TABLE IF NOT EXISTS offer_completions (
            offer_row INTEGER NOT NULL REFERENCES offers(offer_row),
            user_id TEXT NOT NULL,
            points INTEGER NOT NULL,
            completed_at TEXT NOT NULL,
            PRIMARY KEY (offer_row, user_id));
        CREATE TABLE IF NOT EXISTS offer_claims (
            package TEXT NOT NULL,
            user_id TEXT NOT NULL,
            claim_id TEXT NOT NULL,
            points INTEGER NOT NULL CHECK (points > 0),
            claimed_at TEXT NOT NULL,
            spent_at TEXT,
            PRIMARY KEY (package, user_id, claim_id));
        CREATE TABLE IF NOT EXISTS cloud_accounts (
            account_id TEXT PRIMARY KEY,
            package TEXT NOT NULL,
            token_hash BLOB NOT NULL,
            created_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS cloud_snapshots (
            account_id TEXT NOT NULL REFERENCES cloud_accounts(account_id),
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            played_time INTEGER NOT NULL,
            last_modified INTEGER NOT NULL,
            version INTEGER NOT NULL,
            data BLOB NOT NULL,
            saved_at TEXT NOT NULL,
            PRIMARY KEY (account_id, name));
        """,
    ];

    /// <summary>coupon_rewards and event_rewards: the rewards of one coupon or event, in their order.</summary>
    private static string Rewards(string table, string owner, string key) => $"""
        CREATE TABLE IF NOT EXISTS {table} (
            {key} INTEGER NOT NULL REFERENCES {owner}({key}),
            position INTEGER NOT NULL,
            comp_idx INTEGER NOT NULL,
            comp_cnt INTEGER NOT NULL,
            comp_desc TEXT NOT NULL,
            PRIMARY KEY ({key}, position));
        """;

    /// <summary>Brings the file to <see cref="Database.SchemaVersion"/> in one transaction; a file of a later version is refused.</summary>
    public static void Migrate(SqliteConnection connection)
    {
        // The journal mode cannot change inside a transaction, and it stays with the file.
        Sql.Execute(connection, "PRAGMA journal_mode = WAL");
        using var transaction = connection.BeginTransaction(deferred: false);
        var version = Convert.ToInt32(Sql.Scalar(connection, "PRAGMA user_version"));
        SchemaSteps.Check(version, Steps.Length, "The SQLite file");
        for (; version < Steps.Length; version++) Sql.Execute(connection, Steps[version]);
        Sql.Execute(connection, $"PRAGMA user_version = {version}");
        transaction.Commit();
    }
}
