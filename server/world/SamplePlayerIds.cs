namespace Varnis.StandInServer;

/// <summary>
/// The ids a seeded player's own records are known by to others: its user, castle, lord and alliance membership.
/// The first player has the sample's; each further one is set far clear of the sample's, the kingdom's and the answers' ids.
/// </summary>
public sealed record SamplePlayerIds(long User, long Castle, long Lord, long Membership)
{
    private const long SeatSpan = 100_000_000;

    public static SamplePlayerIds First { get; } =
        new(SamplePlayer.UserInstanceId, SamplePlayer.CastleInstanceId, SamplePlayer.LordInstanceId, SampleAllianceMembers.PlayerMembershipInstanceId);

    /// <summary>The ids of the <paramref name="number"/>-th seeded player, counted from 1.</summary>
    public static SamplePlayerIds Of(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        var offset = (number - 1) * SeatSpan;
        return new(First.User + offset, First.Castle + offset, First.Lord + offset, First.Membership + offset);
    }
}
