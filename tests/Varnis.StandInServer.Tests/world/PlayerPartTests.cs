using System.Reflection;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

/// <summary>
/// The snapshot's checklist: every record array of the reply is written by exactly one part of the world or of the
/// player, or is one the snapshot leaves to the requests that bring it.
/// </summary>
public sealed class PlayerPartTests : ServerSession
{
    // The arrays the snapshot leaves to the requests and updates that bring them.
    private static readonly string[] LeftToOtherRequests =
    [
        // The map's sites, squads and presence.
        nameof(MyGameDataReply.BossMonsterADataRecords),
        nameof(MyGameDataReply.BossMonsterAMinionDataRecords),
        nameof(MyGameDataReply.CombatSquadDataRecords),
        nameof(MyGameDataReply.MonsterSquadDataRecords),
        nameof(MyGameDataReply.OutpostDataRecords),
        nameof(MyGameDataReply.RampartDataRecords),
        nameof(MyGameDataReply.RampartTowerDataRecords),
        nameof(MyGameDataReply.StrongholdDataRecords),
        nameof(MyGameDataReply.TreasureDataRecords),
        nameof(MyGameDataReply.AllianceBuildingDataRecords),
        nameof(MyGameDataReply.UserLiveDataRecords),
        nameof(MyGameDataReply.UserRegionDataRecords),
        // The marches, rallies and battles.
        nameof(MyGameDataReply.SquadDataRecords),
        nameof(MyGameDataReply.RallyDataRecords),
        nameof(MyGameDataReply.PartyDataRecords),
        nameof(MyGameDataReply.PartyMemberDataRecords),
        nameof(MyGameDataReply.DivisionDataRecords),
        nameof(MyGameDataReply.BattleDataRecords),
        nameof(MyGameDataReply.BattleResultDataRecords),
        // The alliance's windows.
        nameof(MyGameDataReply.AllianceEventDataRecords),
        nameof(MyGameDataReply.AllianceInvitationDataRecords),
        nameof(MyGameDataReply.AllianceRecordDataRecords),
        nameof(MyGameDataReply.AllianceShopStockDataRecords),
        nameof(MyGameDataReply.AllianceTimerHelpDataRecords),
        // The sign-in, the mails, the chat's and the kingdom's lines, and other windows.
        nameof(MyGameDataReply.LoginInfoDataRecords),
        nameof(MyGameDataReply.MailDataRecords),
        nameof(MyGameDataReply.ChatDataRecords),
        nameof(MyGameDataReply.KingdomAnnouncementDataRecords),
        nameof(MyGameDataReply.KingdomMegaphoneDataRecords),
        nameof(MyGameDataReply.BarterStockDataRecords),
        nameof(MyGameDataReply.CastleBuffStackableInformationDataRecord),
        nameof(MyGameDataReply.GoldPassDataRecords),
        nameof(MyGameDataReply.GuardianConsumedMaterialsDataRecords),
        nameof(MyGameDataReply.UserNotificationDataRecords),
        nameof(MyGameDataReply.UserTitleObtainHistoryDataRecords),
    ];

    private static readonly PropertyInfo[] Arrays = [.. typeof(MyGameDataReply).GetProperties().Where(static p => p.PropertyType.IsArray && p.CanWrite)];

    [Fact]
    public void EveryArrayOfTheSnapshotIsWrittenByExactlyOnePart()
    {
        var world = Server.World;
        var context = new AnswerContext(world, Start.UtcDateTime, null);
        var writers = Arrays.ToDictionary(static p => p.Name, static _ => new List<string>());
        lock (world.Gate)
        {
            foreach (var part in world.PlayerParts.Concat(Server.Player.Parts))
            {
                // Each array starts as a mark of its own, so that a part setting it to nothing is seen setting it.
                var reply = new MyGameDataReply();
                var marks = Arrays.Select(array => (Array: array, Mark: Array.CreateInstance(array.PropertyType.GetElementType()!, 1))).ToList();
                marks.ForEach(m => m.Array.SetValue(reply, m.Mark));
                part.Write(reply, context);
                foreach (var (array, mark) in marks.Where(m => !ReferenceEquals(m.Array.GetValue(reply), m.Mark)))
                {
                    writers[array.Name].Add(part.GetType().Name);
                }
            }
        }

        Assert.Empty(writers.Where(static w => w.Value.Count > 1).Select(static w => $"{w.Key}: {string.Join(", ", w.Value)}"));
        Assert.Equal(LeftToOtherRequests.Order(), writers.Where(static w => w.Value.Count == 0).Select(static w => w.Key).Order());
    }
}
