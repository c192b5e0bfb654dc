/*
 * Wraps one presence record that can be swapped in place; writing Record raises nothing, handlers
 * hear of a change only when Shout is called.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A player's presence in a kingdom.</summary>
public sealed class UserLive : IRecordHolder<UserLiveDataRecord>
{
    public UserLive(UserLiveDataRecord record)
    {
        Record = record;
        UserCenter = new UserLiveUserCenter(this);
    }

    public event Action<UserLive>? OnRecordChanged;

    public UserLiveDataRecord Record { get; set; }

    public UserLiveUserCenter UserCenter { get; }

    public void Shout() => OnRecordChanged?.Invoke(this);
}
