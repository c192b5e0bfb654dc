/*
 * Names the reasons a request can be turned down and pairs each with the exact text the client
 * receives. A code passed to AnswerContext.Refusal becomes the reply's Result, with Error set to
 * true. The constant's name is only for server code and can be renamed freely, while changing its
 * text changes what the client reads. Some refusals bypass these codes: a deleted or unknown
 * alliance is answered with a RetryReasonType instead.
 */
namespace Varnis.StandInServer;

/// <summary>The failure codes a refused request gets in its reply's result text.</summary>
internal static class RefusalCodes
{
    /// <summary>
    /// Name and text often differ, so a refusal seen in a reply is found here by its text:
    /// "InvalidHex" leads to TileOutOfRange.
    /// </summary>
    public const string TileOutOfRange = "InvalidHex";
    public const string TooManyTiles = "TooManyHexes";
    public const string NotOwned = "NotOwned";
    public const string UnknownRow = "NotExistData";
    public const string QuantityOutOfRange = "InvalidQuantity";
    public const string NotEnoughItems = "NotEnoughStackable";
    public const string NotEnoughGold = "NotEnoughGold";
    public const string NotEnoughResources = "NotEnoughResource";
    public const string NotUsable = "NotUsable";
    public const string WorkerBusy = "NotEnoughConstructionWorker";
    public const string MaxLevel = "MaxLevel";
    public const string RequisiteNotMet = "NotEnoughRequisite";
    public const string NotDoing = "NotDoing";
    public const string NotFinished = "NotFinished";
    public const string BuildingLocked = "LockedBuilding";
    public const string NotLocked = "NotLocked";
    public const string AlreadyDoing = "AlreadyDoing";
    public const string UnusableRealm = "InvalidRealmData";
    public const string NothingToObtain = "NotEnoughObtainQuantity";
    public const string SlotGroupClosed = "NotOpenedSlotGroup";
    public const string SlotTaken = "AlreadyExistBuilding";
    public const string OverLimit = "ExceedLimitQuantity";
    public const string AlreadyOpen = "AlreadyOpened";
    /// <summary>
    /// The texts have no single word for a march: this one counts operations, WrongMarchState
    /// speaks of a hero squad and MarchOut of a division.
    /// </summary>
    public const string NoFreeMarch = "NotEnoughOperationCount";
    public const string NotEnoughTroops = "NotEnoughTroop";
    public const string NoTarget = "NotExistTarget";
    public const string OwnTarget = "OwnTarget";
    public const string ShieldedTarget = "ShieldedTarget";
    public const string WrongMarchState = "InvalidHeroSquadState";
    public const string NotEnoughActionPoints = "NotEnoughActionPoint";
    public const string NotAllied = "NotAllianceMember";
    public const string OccupiedTile = "AlreadyOccupiedHex";
    public const string AlreadyFull = "AlreadyMaxQuantity";
    public const string SameKingdom = "SameKingdom";
    public const string CastleLevelTooHigh = "CastleLevelTooHigh";
    /// <summary>
    /// The opposite of NotAllied, whose text differs from this one only by the leading "Not".
    /// </summary>
    public const string AllianceMember = "AllianceMember";
    public const string MarchOut = "ActingDivision";
    public const string PresetClosed = "NotOpenedLordGearPreset";
    public const string NotChatMember = "NotChatRoomMember";
    public const string ChatRestricted = "RestrictedChatMember";
    public const string NoRight = "NotEnoughAuthority";
    public const string NotEnoughPoints = "NotEnoughPoint";
    public const string InvalidMessage = "InvalidMessage";
}
