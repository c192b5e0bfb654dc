using Core;

namespace Varnis.Client;

/// <summary>
/// How a research record finds the object it belongs to: by id, else the object of its table row that no player or
/// the same player holds. A record of another player never takes over the local player's object.
/// </summary>
internal static class ResearchRecordMatch
{
    public static T? Find<T>(IEnumerable<T> held, long instanceId, long dataKey, long userInstanceId, Func<T, (long InstanceId, long DataKey, long User)> keys)
        where T : class
    {
        T? byKey = null;
        foreach (var value in held)
        {
            var (id, key, user) = keys(value);
            if (instanceId != 0 && id == instanceId)
            {
                return value;
            }

            if (byKey is null && key == dataKey && (user == 0 || user == userInstanceId))
            {
                byKey = value;
            }
        }

        return byKey;
    }

    /// <summary>True (and logged) when the record's row is held by another player and no object has the record's id.</summary>
    public static bool Foreign<T>(IEnumerable<T> held, long instanceId, long dataKey, long userInstanceId, Func<T, (long InstanceId, long DataKey, long User)> keys, Logging logger)
        where T : class
    {
        if (Find(held, instanceId, dataKey, userInstanceId, keys) is not null)
        {
            return false;
        }

        foreach (var value in held)
        {
            var (_, key, user) = keys(value);
            if (key == dataKey && user != 0 && user != userInstanceId)
            {
                logger.WriteErrorLine("Record {0} of player {1} for table key {2} left out: that row is held by player {3}", instanceId, userInstanceId, dataKey, user);
                return true;
            }
        }

        return false;
    }
}
