using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The checks of a new alliance's name and code and the founding itself, priced by the alliance settings.</summary>
internal static class AllianceFounding
{
    public const int MaxMemberCount = 100;

    /// <summary>Why the name cannot be a new alliance's, or null when it can; another's name is taken in its cleaned form.</summary>
    public static string? NameRefusal(WorldStore world, string? name) =>
        !AllianceNameRules.IsNameValid(name) ? "InvalidAllianceName"
        : KingdomNames.IsAllianceNameTaken(world, name) ? "AlreadyExistAllianceName"
        : null;

    /// <summary>Why the code cannot be a new alliance's, or null when it can.</summary>
    public static string? CodeRefusal(WorldStore world, string? code) =>
        !AllianceNameRules.IsCodeValid(code) ? "InvalidAllianceCode"
        : world.Map.People.Alliances.Any(a => string.Equals(a.Alliance.Code, code, StringComparison.OrdinalIgnoreCase)) ? "AlreadyExistAllianceCode"
        : null;

    /// <summary>The gold a founding costs, as the server prices it.</summary>
    public static long Cost => (long)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.AllianceCreationCostGold));

    /// <summary>Why the sender cannot found this alliance now, or null when it can.</summary>
    public static string? Refusal(AllianceCreation request, AnswerContext context)
    {
        if (context.Player.Alliance.InstanceId != 0)
        {
            return "ValidatorShouldNotExistMyAlliance";
        }
        if (context.World.AllianceMembers.Find(context.Player.UserId) is not null)
        {
            return "AlreadyAllianceJoiningApplyPermission";
        }
        if ((request.Motto ?? string.Empty).Length > AllianceNameRules.MottoMaxLength)
        {
            return "InvalidAllianceMotto";
        }
        if (!Enum.IsDefined(request.AllianceRecruitType) || !MarkExists(request))
        {
            return "InvalidAllianceMark";
        }
        return NameRefusal(context.World, request.AllianceName)
            ?? CodeRefusal(context.World, request.AllianceCode)
            ?? (TroopJobs.Gold(context) < Cost ? "NotEnoughGold" : null);
    }

    /// <summary>Makes the alliance with the sender as its leader and only member, its mark, and takes the gold.</summary>
    public static void Found(AllianceCreation request, AnswerContext context)
    {
        var id = context.World.NextInstanceId();
        var alliance = new AllianceDataRecord
        {
            AllianceInstanceId = id,
            ChatRoomInstanceId = SampleChat.AllianceRoomId(id),
            Code = request.AllianceCode,
            CreatorUserInstanceId = context.Player.UserId,
            KingdomInstanceId = SamplePlayer.KingdomInstanceId,
            LanguageCode = request.LanguageCode,
            LeaderUserInstanceId = context.Player.UserId,
            Level = 1,
            MaxMemberCount = MaxMemberCount,
            Motto = TypedText.Clean(request.Motto, lines: true),
            Name = AllianceNameRules.Clean(request.AllianceName),
            Notice = TypedText.Clean(request.Notice, lines: true),
            RecruitType = request.AllianceRecruitType,
        };
        var mark = new AllianceMarkDataRecord
        {
            AllianceInstanceId = id,
            BannerDataKey = request.BannerDataKey,
            BannerColorDataKey = request.BannerColorDataKey,
            EmblemDataKey = request.EmblemDataKey,
            EmblemColorDataKey = request.EmblemColorDataKey,
            InstanceId = context.World.NextInstanceId(),
        };
        context.World.Map.People.AddAlliance(alliance, mark);
        ItemUse.AddPoint(context, LevelUpCost.GoldKey, -Cost);
        var membership = context.World.AllianceMembers.Start(context.Player.UserId, id, AllianceMemberGrade.R5, context.UtcNow, context.Player.Ids.Membership);
        context.Changed(membership, membership.InstanceId);
        context.Changed(mark, mark.InstanceId);
        PlayerAlliance.Enter(context, alliance);
    }

    private static bool MarkExists(AllianceCreation request) =>
        AllianceTables.MarkPartsExist(request.BannerDataKey, request.BannerColorDataKey, request.EmblemDataKey, request.EmblemColorDataKey);
}
