/*
 * Stores reward events and tracks which users have confirmed them. Create writes an event with its
 * rewards, Due returns it while its window is open, and Confirm adds the row that makes Due leave
 * it out for that user. Due records nothing, so an event whose reply was lost is simply returned
 * again. The window test compares times in the form TimeText writes, so that form must sort in
 * time order.
 */
using MakerServer.Storage;

namespace MakerServer.Events;

/// <summary>Timed events, handed to each user of their package while running until that user confirms them.</summary>
public sealed class EventStore(Database database, TimeProvider clock)
{
    public long Create(EventDefinition definition)
    {
        definition.Validate();
        using var connection = database.Open();
        // The event and its rewards commit together; if a reward insert throws, the transaction is
        // disposed uncommitted and no event is left without its rewards.
        using var transaction = connection.BeginTransaction();
        var id = (long)Sql.Scalar(connection,
            "INSERT INTO events (evt_id, package, name, start_time, end_time) VALUES ($evt, $package, $name, $start, $end) RETURNING event_id",
            ("$evt", definition.EvtId), ("$package", definition.Package), ("$name", definition.Name),
            ("$start", TimeText.Of(definition.Start)), ("$end", TimeText.Of(definition.End)))!;
        Reward.Insert(connection, "event_rewards", "event_id", id, definition.Rewards);
        transaction.Commit();
        return id;
    }

    /// <summary>The running events that the user has not confirmed, oldest first; null when the user is unknown.</summary>
    public List<DueEvent>? Due(string userId, string package) => database.Read(connection =>
    {
        // Null means an unknown user, while a known user with nothing due gets an empty list.
        if (!Coupons.UserStore.Exists(connection, userId, package)) return null;
        // A package without an app row uses its own name as app id. Confirm applies the same
        // fallback, so it accepts the id sent here; change both together.
        var appId = (string?)Sql.Scalar(connection, "SELECT app_id FROM apps WHERE package = $package", ("$package", package)) ?? package;
        var rows = Sql.Query(connection,
            """
            SELECT e.event_id, e.evt_id, e.name, e.start_time, e.end_time FROM events e
            WHERE e.package = $package AND e.start_time <= $now AND $now <= e.end_time
              AND NOT EXISTS (SELECT 1 FROM event_confirms c WHERE c.event_id = e.event_id AND c.user_id = $user)
            ORDER BY e.start_time, e.event_id
            """,
            r => (Id: r.GetInt64(0), EvtId: r.GetString(1), Name: r.GetString(2), Start: r.GetString(3), End: r.GetString(4)),
            ("$package", package), ("$now", TimeText.Now(clock)), ("$user", userId));
        // ToList must run inside this callback, because Reward.Load needs the open connection for
        // each event.
        return rows.Select(e => new DueEvent(e.EvtId, e.Name, e.Start, e.End, appId,
            Reward.Load(connection, "event_rewards", "event_id", e.Id))).ToList();
    });

    /// <summary>Records that the user received the event; repeating it changes nothing and writes nothing.</summary>
    public async Task<string> Confirm(string userId, string package, string appId, string evtId)
    {
        // One query answers all the checks. The LEFT JOIN from a one-row source yields a row even
        // without a matching event, so [0] exists and EventId is null. The window is not tested,
        // so an event can still be confirmed after it ends.
        var standing = database.Read(connection => Sql.Query(connection,
            """
            SELECT EXISTS (SELECT 1 FROM users WHERE user_id = $user AND package = $package),
                   COALESCE((SELECT app_id FROM apps WHERE package = $package), $package),
                   e.event_id,
                   EXISTS (SELECT 1 FROM event_confirms c WHERE c.event_id = e.event_id AND c.user_id = $user)
            FROM (SELECT 1) LEFT JOIN events e ON e.evt_id = $evt AND e.package = $package
            """,
            r => (UserKnown: r.GetBoolean(0), KnownApp: r.GetString(1), EventId: r.IsDBNull(2) ? (long?)null : r.GetInt64(2), Confirmed: r.GetBoolean(3)),
            ("$user", userId), ("$package", package), ("$evt", evtId))[0]);
        if (!standing.UserKnown) return EventCode.UnknownUser;
        if (standing.KnownApp != appId) return EventCode.UnknownApp;
        if (standing.EventId is not { } eventId) return EventCode.UnknownEvent;
        // Two simultaneous confirmations can both get here; ON CONFLICT DO NOTHING lets the second
        // insert pass without effect.
        if (!standing.Confirmed)
            await database.WriteAsync(connection => Sql.Execute(connection,
                "INSERT INTO event_confirms (event_id, user_id, confirmed_at) VALUES ($event, $user, $now) ON CONFLICT DO NOTHING",
                ("$event", eventId), ("$user", userId), ("$now", TimeText.Now(clock))));
        return EventCode.Success;
    }

    /// <summary>
    /// Includes events of all packages, whether past, running or still to come, in event_id order.
    /// </summary>
    public List<string> List()
    {
        using var connection = database.Open();
        return Sql.Query(connection,
            "SELECT evt_id, package, name, start_time, end_time, (SELECT COUNT(*) FROM event_confirms c WHERE c.event_id = e.event_id) FROM events e ORDER BY event_id",
            r => $"{r.GetString(0)}  {r.GetString(1)}  {r.GetString(3)} .. {r.GetString(4)}  confirmed by {r.GetInt32(5)}  {r.GetString(2)}");
    }
}
