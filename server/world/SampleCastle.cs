using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// The player's castle on the map: where it stands, and the shield and the hiding from scouts its items put up, each
/// with the item that raised it and when it ends. Read and changed under the world's lock.
/// </summary>
internal sealed class SampleCastle(long castleInstanceId, long userInstanceId, Hex tile) : IPlayerPart
{
    private const long CastleDataKey = 1;
    private const long BuffsInstanceId = 2101;

    private long _shieldItemKey;
    private DateTime _shieldEnd;
    private long _veilItemKey;
    private DateTime _veilEnd;
    private DateTime _shieldPenaltyEnd;

    /// <summary>Where the castle stands; a generated kingdom may have moved it off the palace zone.</summary>
    public Hex Tile { get; set; } = tile;

    /// <summary>Why the castle was driven off the map, where it shows on no tile; none while it stands on <see cref="Tile"/>.</summary>
    public MapOutReason MapOut { get; set; }

    /// <summary>How long after the world's start no shield may go up; none keeps the castle free to raise one.</summary>
    public TimeSpan ShieldPenalty { get; set; }

    public CastleDataRecord Record() => new()
    {
        DataKey = CastleDataKey,
        Hex = MapOut == MapOutReason.__None ? Tile : Hex.NaN,
        ReconnaissanceAvoidExpireTime = _veilEnd,
        ShieldExpireTime = _shieldEnd,
        ShieldPenaltyEndTime = _shieldPenaltyEnd,
        InstanceId = castleInstanceId,
        LastUpdateTime = SamplePlayer.Created,
        Level = 1,
        UserInstanceId = userInstanceId,
    };

    /// <summary>The castle's buff item information: which shield and which anti-scout item are up, 0 for none.</summary>
    public CastleBuffStackableInformationDataRecord BuffRecord() => new()
    {
        CastleInstanceId = castleInstanceId,
        CastleShieldStackableDataKey = _shieldItemKey,
        InstanceId = BuffsInstanceId,
        ReconnaissanceAvoidStackableDataKey = _veilItemKey,
    };

    /// <summary>Bars the castle's shield for <see cref="ShieldPenalty"/> from the world's start.</summary>
    public void StartPenaltyAt(DateTime now) => _shieldPenaltyEnd = ShieldPenalty > TimeSpan.Zero ? now + ShieldPenalty : default;

    /// <summary>Lets the castle raise a shield again at a developer's word.</summary>
    public void EndShieldPenalty() => _shieldPenaltyEnd = default;

    /// <summary>Puts the castle under the shield of that item until <paramref name="end"/>.</summary>
    public void RaiseShield(long itemKey, DateTime end) => (_shieldItemKey, _shieldEnd) = (itemKey, end);

    /// <summary>Hides the castle from scouts by that item until <paramref name="end"/>.</summary>
    public void RaiseVeil(long itemKey, DateTime end) => (_veilItemKey, _veilEnd) = (itemKey, end);

    /// <summary>Ends the castle's shield and its hiding from scouts at a developer's word; only the ones named.</summary>
    public void EndProtections(bool shield, bool veil)
    {
        if (shield)
        {
            (_shieldItemKey, _shieldEnd) = (0, default);
        }

        if (veil)
        {
            (_veilItemKey, _veilEnd) = (0, default);
        }
    }

    /// <summary>The castle; its buff item information comes with the requests that raise or end a protection.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context) => reply.CastleDataRecords = [Record()];
}
