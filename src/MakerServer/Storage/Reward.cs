using System.Data.Common;

namespace MakerServer.Storage;

/// <summary>One reward of a coupon or an event; the property names are the reply keys.</summary>
public sealed record Reward(int compIdx, int compCnt, string compDesc)
{
    /// <summary>Writes the rewards of one owner row into a reward table (coupon_rewards or event_rewards).</summary>
    internal static void Insert(DbConnection connection, string table, string ownerColumn, long ownerId, IReadOnlyList<Reward> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            Sql.Execute(connection,
                $"INSERT INTO {table} ({ownerColumn}, position, comp_idx, comp_cnt, comp_desc) VALUES (@owner, @position, @idx, @cnt, @desc)",
                ("@owner", ownerId), ("@position", i), ("@idx", rewards[i].compIdx), ("@cnt", rewards[i].compCnt), ("@desc", rewards[i].compDesc));
        }
    }

    internal static List<Reward> Load(DbConnection connection, string table, string ownerColumn, long ownerId) =>
        Sql.Query(connection,
            $"SELECT comp_idx, comp_cnt, comp_desc FROM {table} WHERE {ownerColumn} = @owner ORDER BY position",
            r => new Reward(r.GetInt32(0), r.GetInt32(1), r.GetString(2)),
            ("@owner", ownerId));
}
