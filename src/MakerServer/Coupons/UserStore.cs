using System.Security.Cryptography;
using MakerServer.Storage;
using Microsoft.Data.Sqlite;

namespace MakerServer.Coupons;

/// <summary>Device user ids, one per request of the game, each bound to the package that asked for it.</summary>
public sealed class UserStore(Database database, TimeProvider clock)
{
    public async Task<string> Create(string package)
    {
        var userId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        await database.WriteAsync(connection => Sql.Execute(connection, "INSERT INTO users (user_id, package, created_at) VALUES ($id, $package, $now)",
            ("$id", userId), ("$package", package), ("$now", TimeText.Now(clock))));
        return userId;
    }

    internal static bool Exists(SqliteConnection connection, string userId, string package) =>
        Sql.Scalar(connection, "SELECT 1 FROM users WHERE user_id = $id AND package = $package",
            ("$id", userId), ("$package", package)) != null;
}
