using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The sample player's daily VIP gifts: when each was last taken and the login days counted in a row; and its play flags.</summary>
internal sealed class SampleVip(long userInstanceId) : IPlayerPart
{
    private const long FirstPlayFlagInstanceId = 8_900;

    private readonly Dictionary<UserPlayType, bool> _playFlags = [];

    public int DailyBonusCount { get; set; }

    public DateTime LastDailyBonusTime { get; set; }

    public DateTime LastDailyRewardTime { get; set; }

    /// <summary>Sets the play flag of a kind and gives its record, one record per kind.</summary>
    public UserPlayFlagDataRecord SetPlayFlag(UserPlayType type, bool flag)
    {
        _playFlags[type] = flag;
        return PlayFlag(type);
    }

    public UserPlayFlagDataRecord[] PlayFlags() => [.. _playFlags.Keys.Select(PlayFlag)];

    private UserPlayFlagDataRecord PlayFlag(UserPlayType type) => new()
    {
        InstanceId = FirstPlayFlagInstanceId + (long)type,
        UserInstanceId = userInstanceId,
        UserPlayType = type,
        Flag = _playFlags.GetValueOrDefault(type),
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.UserPlayFlagDataRecords = PlayFlags();
}
