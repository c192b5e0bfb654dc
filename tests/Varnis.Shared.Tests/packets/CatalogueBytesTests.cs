/*
 * Pins the byte layout of catalogue packets in both directions against hex written by hand. Each
 * row of Cases holds a reason, a filled packet and its expected bytes, built with the Wire helpers
 * rather than the codec, so a mistake made alike in writer and reader still shows. Encodes
 * compares the serializer's output with the row; Decodes starts from the row's bytes, reads them
 * and writes them again. A separate test covers chat replies whose arrays are left unset. Bytes
 * are compared as text, so spacing and upper-case digits in a row must match what Fixture.Hex
 * prints.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.Tests.Packets.Fixtures;
using static Varnis.Shared.Tests.Packets.Fixtures.Wire;

namespace Varnis.Shared.Tests.Packets;

/// <summary>Catalogue packets whose wire order or defaults are easy to get wrong, as bytes both ways.</summary>
public sealed class CatalogueBytesTests
{
    /// <summary>
    /// An unset march argument in wire form: the leading 01 marks the body as present, then come
    /// its four properties in name order: guardian id 0, hero ids absent, troop list absent and
    /// leader id 0. A zero id still takes nine bytes, one for presence and eight for the value, so
    /// the whole is 1 + 9 + 1 + 1 + 9 = 21 bytes. The two rally rows end with it because
    /// TroopsArgument sorts after their other properties.
    /// </summary>
    private static readonly string NoTroops = Join("01", Long(0), Absent, Absent, Long(0));

    /// <summary>
    /// Rows list properties in wire order, by name, whatever order the class or initializer uses;
    /// the inherited sender token is sorted in among them, which is why Token often stands mid-row.
    /// A property value has a presence byte, so Int(3) is 01 03 00 00 00. An array has one too,
    /// then a four-byte count, then elements without presence bytes of their own, though properties
    /// inside a class element keep theirs: one TreatmentTroopRecord is 01 01 00 00 00, Int(5),
    /// Long(6). The getter builds new packets on each read, so the two theories share no instances.
    /// </summary>
    public static TheoryData<string, Packet, string> Cases => new()
    {
        {
            "a fresh alliance creation: texts absent, keys 0, recruiting by its value-0 name",
            new AllianceCreation(),
            Join(Name<AllianceCreation>(), Absent, Absent, Enum("Free"), Long(0), Long(0), Long(0), Long(0), Absent, Absent, Absent, Token)
        },
        {
            "an unset march argument still travels as a body",
            new RallyCastleAttackStart { ExpiredTime = RallyExpiredTimeSpan.Min5, TargetCastleInstanceId = 9, TargetHex = new Hex(3, 4) },
            Join(Name<RallyCastleAttackStart>(), Enum("Min5"), Token, Long(9), Tile(3, 4), NoTroops)
        },
        {
            "the stronghold rally puts the tile before the target id",
            new RallyStrongholdAttackStart { TargetStrongholdInstanceId = 2, TargetHex = new Hex(1, 1) },
            Join(Name<RallyStrongholdAttackStart>(), Enum("Sec10"), Token, Tile(1, 1), Long(2), NoTroops)
        },
        {
            "a march argument with heroes and troops",
            new SquadWorldMonsterSquadVisit
            {
                TargetHex = new Hex(500, 500),
                TroopsArgument = new TroopsArgument
                {
                    GuardianInstanceId = 1,
                    HeroInstanceIds = [2],
                    HeroSquadTroops = [new HeroSquadTroop { TroopCount = 30, TroopDataKey = 40 }],
                    LeaderHeroInstanceId = 2,
                },
            },
            Join(Name<SquadWorldMonsterSquadVisit>(), Token, Tile(500, 500), "01", Long(1), "01 01 00 00 00", Raw(BitConverter.GetBytes(2L)), "01 01 00 00 00", Long(30), Long(40), Long(2))
        },
        {
            "the alliance ranking is declared with its count first but travels by name",
            new AllianceRankList { Count = 10, AllianceInstanceId = 5, OrderByTypes = [], StartRank = 1 },
            Join(Name<AllianceRankList>(), Long(5), Int(10), "01 00 00 00 00", Token, Int(1))
        },
        {
            "a request without properties is its name and the sender token",
            new UserInitialize(),
            Join(Name<UserInitialize>(), Token)
        },
        {
            "a sign-in made by the client carries an admin flag that is false",
            new Login { DeviceHash = "dev", MemberId = "42", Reset = true },
            Join(Name<Login>(), Bool(false), Text("dev"), Text("42"), Bool(true), Token)
        },
        {
            "an empty verification list is present with a count of 0",
            new VerifyingGameData { EntityInfomations = [] },
            Join(Name<VerifyingGameData>(), "01 00 00 00 00", Token)
        },
        {
            "verification pairs are a bare text and int64 each",
            new VerifyingGameData { EntityInfomations = [("HeroSquad", 7), ("Rally", 8)] },
            Join(Name<VerifyingGameData>(), "01 02 00 00 00", Str("HeroSquad"), Raw(BitConverter.GetBytes(7L)), Str("Rally"), Raw(BitConverter.GetBytes(8L)), Token)
        },
        {
            "a movable tear-down at once: quantity, own id, then the shop row",
            new MovableResourceTearDownImmediately { BuyQuantity = 1, MovableResourceInstanceId = 2, ShopDataKey = 3 },
            Join(Name<MovableResourceTearDownImmediately>(), Int(1), Long(2), Token, Long(3))
        },
        {
            "the healing ward twin in the same order under its own id name",
            new MovableHealingWardTearDownImmediately { BuyQuantity = 1, MovableHealingWardInstanceId = 2, ShopDataKey = 3 },
            Join(Name<MovableHealingWardTearDownImmediately>(), Int(1), Long(2), Token, Long(3))
        },
        {
            "a treatment without records travels them as absent",
            new TreatmentTroop { IsImmediately = true },
            Join(Name<TreatmentTroop>(), Bool(true), Absent, Token)
        },
        {
            "a treatment with an empty list travels it as present and empty",
            new TreatmentTroop { Records = [] },
            Join(Name<TreatmentTroop>(), Bool(false), "01 00 00 00 00", Token)
        },
        {
            "treatment records are bodies of quantity and troop id",
            new TreatmentTroopDismissal { Records = [new TreatmentTroopRecord { Quantity = 5, TroopInstanceId = 6 }] },
            Join(Name<TreatmentTroopDismissal>(), "01 01 00 00 00", Int(5), Long(6), Token)
        },
        {
            "a transport's point pairs come first and travel bare",
            new SquadWorldTransport { PointInfos = [(11, 12)], TargetCastleInstanceId = 13, TargetHex = new Hex(5, 6) },
            Join(Name<SquadWorldTransport>(), "01 01 00 00 00", Raw(BitConverter.GetBytes(11L)), Raw(BitConverter.GetBytes(12L)), Token, Long(13), Tile(5, 6))
        },
        {
            "a grade change names the grade",
            new AllianceChangeGrade { AllianceMemberInstanceId = 1, ChangeGrade = (AllianceMemberGrade)0, UserInstanceId = 2 },
            Join(Name<AllianceChangeGrade>(), Long(1), Enum(((AllianceMemberGrade)0).ToString()), Token, Long(2))
        },
        {
            "the misspelt stage id sorts where it is spelt",
            new HeroRoadStageBattle { HeroInstanceIds = [1], HeroRoadStageInstnaceId = 2, HeroSquadTroops = [], LeaderHeroInstanceId = 3 },
            Join(Name<HeroRoadStageBattle>(), "01 01 00 00 00", Raw(BitConverter.GetBytes(1L)), Long(2), "01 00 00 00 00", Long(3), Token)
        },
        {
            "a preset setting writes its kind by name",
            new PresetSetting { HeroInfos = [new MyKeyValuePair<long, int>(4, 5)], Type = PresetSetting.SettingType.OnBack },
            Join(Name<PresetSetting>(), "01 01 00 00 00", Long(4), Int(5), Long(0), Long(0), Token, Enum("OnBack"))
        },
        {
            "the talent point is declared page first but travels key first",
            new LordTalentPointUp { LordTalentPageInstanceId = 1, LordTalentDataKey = 2, UpQuantity = 3 },
            Join(Name<LordTalentPointUp>(), Long(2), Long(1), Token, Int(3))
        },
        {
            "a profile picture upload without a picture",
            new UserProfileImageUpload(),
            Join(Name<UserProfileImageUpload>(), Absent, Token)
        },
        {
            "a profile picture upload with a picture: its length and bytes",
            new UserProfileImageUpload { Image = [0x89, 0x50, 0x4E] },
            Join(Name<UserProfileImageUpload>(), "01 03 00 00 00 89 50 4E", Token)
        },
        {
            "pending purchases are receipts of four properties in name order",
            new VendorProductRecovery
            {
                Receipts =
                [
                    new VendorProductRecovery.Receipt { AccessToken = "t1", DataKey = 1, Original = "{}", PaymentSeq = "p1" },
                    new VendorProductRecovery.Receipt { DataKey = 2 },
                    new VendorProductRecovery.Receipt { AccessToken = "t3", PaymentSeq = "p3" },
                ],
            },
            Join(
                Name<VendorProductRecovery>(),
                "01 03 00 00 00",
                Text("t1"), Long(1), Text("{}"), Text("p1"),
                Absent, Long(2), Absent, Absent,
                Text("t3"), Long(0), Absent, Text("p3"),
                Token)
        },
        {
            "an unset premium item use still carries its body",
            new PremiumStackableOpen(),
            Join(Name<PremiumStackableOpen>(), Token, "01", Long(0), Int(0))
        },
        {
            "the gold pass key travels before the privilege key",
            new GoldPassRewardReceive { PrivilegeKey = 1, GoldPassKey = 2 },
            Join(Name<GoldPassRewardReceive>(), Long(2), Long(1), Token)
        },
        {
            "buying with gold: quantity before the item kind",
            new PurchaseStackableByGold { BuyQuantity = 3, StackableDataKey = 4 },
            Join(Name<PurchaseStackableByGold>(), Int(3), Token, Long(4))
        },
        {
            "a tile shared to a chat room",
            new HexShareToChatRoom { HexLinkType = HexLinkType.Castle, RoomInstanceId = 1, TargetHex = new Hex(2, 3), TargetInstanceId = 4 },
            Join(Name<HexShareToChatRoom>(), Enum("Castle"), Long(1), Token, Tile(2, 3), Long(4))
        },
        {
            "the same tile shared to the alliance, without a room",
            new HexShareToAlliance { HexLinkType = HexLinkType.Castle, TargetHex = new Hex(2, 3), TargetInstanceId = 4 },
            Join(Name<HexShareToAlliance>(), Enum("Castle"), Token, Tile(2, 3), Long(4))
        },
        {
            "a donation of three clicks is one request",
            new AllianceResearchDonationByResources { AllianceResearchInstanceId = 8, DonationCount = 3 },
            Join(Name<AllianceResearchDonationByResources>(), Long(8), Int(3), Token)
        },
        {
            "a monster placement pairs a tile and a row key",
            new MonsterSquadCreationAtTile { CreationInfos = [(new Hex(7, 8), 9)] },
            Join(Name<MonsterSquadCreationAtTile>(), "01 01 00 00 00", Raw(BitConverter.GetBytes(7)), Raw(BitConverter.GetBytes(8)), Raw(BitConverter.GetBytes(9L)), Token)
        },
    };

    /// <summary>
    /// Checks the writer on its own, from packet to bytes. Decodes measures its result by writing
    /// it again, so it proves the reader only for rows that pass here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Encodes(string why, Packet packet, string expected)
    {
        // Plain equality inside Assert.True makes a failure report the row's reason instead of two
        // long hex strings.
        Assert.True(expected == Fixture.Hex(PacketSerializer.Serialize(packet)), why);
    }

    /// <summary>
    /// Checks the reader by its effect. Packets are not compared property by property: a value read
    /// into the wrong property shows as changed bytes when the packet is written again. If the
    /// talent row's keys 2 and 1 were read into each other's properties, the second writing would
    /// give Long(1), Long(2) and the comparison would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Decodes(string why, Packet packet, string bytes)
    {
        // No type table is passed, unlike in Fixture.Decode, so the class name at the start of the
        // bytes is looked up among the catalogue's packets and not the test assembly's.
        var read = PacketDeserializer.Deserialize(Fixture.Bytes(bytes));

        // The null-conditional call turns a packet that was not recognised into a failed
        // comparison with the row's reason, and lets the next step treat read as non-null.
        Assert.True(read?.GetType() == packet.GetType(), why);
        // Compares with the row's text, not with a fresh encoding of packet, so an error shared by
        // writer and reader cannot cancel out.
        Assert.True(bytes == Fixture.Hex(PacketSerializer.Serialize(read!)), why);
    }

    /// <summary>
    /// A fresh chat reply has null arrays, and a round trip must leave them null. That differs from
    /// MyGameDataReply, whose record arrays default to empty ones and stay so when absent.
    /// </summary>
    [Fact]
    public void AbsentChatArraysReadAsNull()
    {
        var kingdom = Assert.IsType<KingdomChatMessageReply>(PacketDeserializer.Deserialize(PacketSerializer.Serialize(new KingdomChatMessageReply())));
        var alliance = Assert.IsType<AllianceChatMessageReply>(PacketDeserializer.Deserialize(PacketSerializer.Serialize(new AllianceChatMessageReply())));

        // Null is what the absent byte 00 reads as; an array present with a count of 0 reads as an
        // empty array instead.
        Assert.Null(kingdom.TileData);
        Assert.Null(alliance.TileDataKeys);
    }
}
