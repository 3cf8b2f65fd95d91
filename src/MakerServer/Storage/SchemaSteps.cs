/*
 * Stops a migration before its first step: SqliteSchema.Migrate calls Check inside its open
 * transaction, so a throw leaves the tables and the recorded version as they were.
 */
namespace MakerServer.Storage;

/// <summary>The checks that both databases' migrations make before they change anything.</summary>
internal static class SchemaSteps
{
    public static void Check(int storedVersion, int steps, string what)
    {
        // A step added without raising Database.SchemaVersion, or the reverse, stops here.
        if (steps != Database.SchemaVersion)
            throw new InvalidOperationException($"{what}'s migrations reach version {steps}, not {Database.SchemaVersion}.");
        // Equal versions pass; the caller's loop then runs no step.
        if (storedVersion > Database.SchemaVersion)
            throw new InvalidOperationException(
                $"{what} holds schema version {storedVersion}, newer than version {Database.SchemaVersion} of this server; run a newer server.");
    }
}
