/*
 * Keeps one row per game package in the apps table. Save validates and writes a record, and the
 * lookups turn rows back into AppDefinition values. Public methods open their own connection for
 * the call, while the static Find works on the caller's, which lets AdStore.Catalogue look up the
 * game without taking a second one.
 */
using MakerServer.Storage;
using System.Data.Common;

namespace MakerServer.Ads;

/// <summary>The registered games, by package identifier.</summary>
public sealed class AppStore(Database database)
{
    /// <summary>Registers the game or replaces its record.</summary>
    public void Save(AppDefinition app)
    {
        // Throws ArgumentException on a bad record before a connection is opened, so nothing is
        // written.
        app.Validate();
        using var connection = database.Open();
        Sql.Execute(connection,
            """
            INSERT INTO apps (package, app_id, app_version, notice, notice_start, notice_end, notice_image)
            VALUES (@package, @app, @version, @notice, @start, @end, @image)
            ON CONFLICT (package) DO UPDATE SET app_id = excluded.app_id, app_version = excluded.app_version,
              notice = excluded.notice, notice_start = excluded.notice_start, notice_end = excluded.notice_end, notice_image = excluded.notice_image
            """,
            ("@package", app.Package), ("@app", app.AppId), ("@version", app.Version), ("@notice", app.Notice ? 1 : 0),
            ("@start", app.NoticeStart is { } s ? TimeText.Of(s) : ""), ("@end", app.NoticeEnd is { } e ? TimeText.Of(e) : ""),
            ("@image", app.NoticeImage));
    }

    public AppDefinition? Find(string package)
    {
        using var connection = database.Open();
        return Find(connection, package);
    }

    public bool Any()
    {
        using var connection = database.Open();
        // The scalar is null only when no row came back, so an empty table gives false.
        return Sql.Scalar(connection, "SELECT 1 FROM apps LIMIT 1") != null;
    }

    public List<AppDefinition> List()
    {
        using var connection = database.Open();
        // Reads the packages in order, then each record through Find, so the column mapping stays
        // in one place at the cost of one query per game.
        return Sql.Query(connection, "SELECT package FROM apps ORDER BY package", r => r.GetString(0))
            .Select(p => Find(connection, p)!).ToList();
    }

    /// <summary>
    /// Columns are read by position, so the select list and the GetString indexes must change
    /// together. Null means the package is not registered.
    /// </summary>
    internal static AppDefinition? Find(DbConnection connection, string package) =>
        Sql.Query(connection,
            "SELECT package, app_id, app_version, notice, notice_start, notice_end, notice_image FROM apps WHERE package = @package",
            r => new AppDefinition(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt32(3) == 1,
                ParseOptional(r.GetString(4)), ParseOptional(r.GetString(5)), r.GetString(6)),
            ("@package", package)).FirstOrDefault();

    /// <summary>
    /// Text that does not parse as a time gives null instead of failing the read.
    /// </summary>
    private static DateTime? ParseOptional(string text) => TimeText.TryParse(text, out var time) ? time : null;
}
