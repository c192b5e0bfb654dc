namespace Varnis.Packets;

/// <summary>Why the server asks the sender to retry a request.</summary>
public enum RetryReasonType
{
    AllianceMemberAlreadyJoined = 0,
    AllianceMemberNotExist = 1,
    AllianceNotExist = 2,
    AlreadyUsed = 3,
    AssignorNotFoundTreasure = 4,
    CastleCreationFailed = 5,
    Expired = 6,
    InvalidAllianceLeaderLeaving = 7,
    NoAuctionHouseTransportationUser = 8,
    NotEnoughActionPoint = 9,
    NotExist = 10,
    OverLimit = 11,
    RallyTargetNoHallOfAlliance = 12,
    Undefined = 13,
}
