/*
 * Writes the players first and then two follow records for each into the client's managers, and
 * announces them with one Shout at the end. It steps no frames itself; the benchmarks that call it
 * do so afterwards.
 */
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>Friends a benchmark gives the booted city's player: players of its kingdom, each following it and followed by it.</summary>
internal static class FriendCrowd
{
    public static void Give(long firstPlayer, int count)
    {
        var me = My.User!.Record;
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.Upsert([.. Enumerable.Range(0, count).Select(i => new UserDataRecord
        {
            InstanceId = firstPlayer + i, NickName = "friend " + i, KingdomInstanceId = me.KingdomInstanceId,
        })]);
        managers.FriendManager.Upsert([.. Enumerable.Range(0, count).SelectMany(i => new[]
        {
            Record(me.InstanceId, firstPlayer + i), Record(firstPlayer + i, me.InstanceId),
        })]);
        managers.Shout();
    }

    /// <summary>
    /// The weight of 7 gives the two directions of a pair different ids: 10 to 20 gives 90, 20 to
    /// 10 gives 150.
    /// </summary>
    private static FriendDataRecord Record(long from, long to) =>
        new() { InstanceId = (from * 7) + to, UserInstanceId = from, TargetUserInstanceId = to, Relationship = FriendRelationshipType.Following };
}
