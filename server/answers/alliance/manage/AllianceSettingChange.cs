using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the settings answers share: the sender's own alliance from its records (never from the packet), the grade
/// each change needs, and the price of a name or code change, paid by its item or else in gold.
/// </summary>
internal static class AllianceSettingChange
{
    public const string LowGrade = "LowAllianceMemberGrade";
    public const long NameItemKey = 800003;
    public const long CodeItemKey = 800002;

    /// <summary>The sender's alliance when its grade is at least <paramref name="grade"/>, or the refusal.</summary>
    public static (AllianceDataRecord? Alliance, MyGameDataReply? Refusal) Sender(AnswerContext context, AllianceMemberGrade grade)
    {
        if (PlayerAlliance.Sender(context) is not { } member || context.World.Map.People.FindAlliance(context.Player.Alliance.InstanceId) is not { } alliance)
        {
            return (null, AnswerContext.Refusal(RefusalCodes.NotAllied));
        }

        return member.AllianceMemberGrade < grade ? (null, AnswerContext.Refusal(LowGrade)) : (alliance.Alliance, null);
    }

    /// <summary>Notes the alliance as changed and replies with what changed.</summary>
    public static MyGameDataReply Changed(AnswerContext context, AllianceDataRecord alliance)
    {
        context.Changed(alliance, alliance.AllianceInstanceId);
        return context.ChangedRecords();
    }

    /// <summary>
    /// Pays for a name or code change: with <paramref name="itemInstanceId"/> one held change item of that effect,
    /// else (0) the gold of the item's row. Null when paid; the refusal otherwise, with nothing taken.
    /// </summary>
    public static MyGameDataReply? Pay(AnswerContext context, long itemInstanceId, StackableEffecType effect, long itemKey)
    {
        if (itemInstanceId != 0)
        {
            if (ItemUse.Check(context, itemInstanceId, 1, effect, out var item, out _) is { } refusal)
            {
                return refusal;
            }

            ItemUse.AddItem(context, item.Key, -1);
            return null;
        }

        var price = SampleTables.Stackable(itemKey)?.PurchaseGold ?? 0;
        if (price <= 0 || TroopJobs.Gold(context) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, LevelUpCost.GoldKey, -price);
        return null;
    }

    /// <summary>Renames the alliance after the checks, paid as <see cref="Pay"/> says.</summary>
    public static Packet Rename(AnswerContext context, string? name, long itemInstanceId)
    {
        var (alliance, refusal) = Sender(context, AllianceMemberGrade.R5);
        if (alliance is null)
        {
            return refusal!;
        }
        if (AllianceFounding.NameRefusal(context.World, name) is { } code)
        {
            return AnswerContext.Refusal(code);
        }
        if (Pay(context, itemInstanceId, StackableEffecType.AllianceChangeName, NameItemKey) is { } unpaid)
        {
            return unpaid;
        }

        alliance.Name = AllianceNameRules.Clean(name);
        return Changed(context, alliance);
    }

    /// <summary>Gives the alliance a new code after the checks, paid as <see cref="Pay"/> says.</summary>
    public static Packet Recode(AnswerContext context, string? code, long itemInstanceId)
    {
        var (alliance, refusal) = Sender(context, AllianceMemberGrade.R5);
        if (alliance is null)
        {
            return refusal!;
        }
        if (AllianceFounding.CodeRefusal(context.World, code) is { } why)
        {
            return AnswerContext.Refusal(why);
        }
        if (Pay(context, itemInstanceId, StackableEffecType.AllianceChangeCode, CodeItemKey) is { } unpaid)
        {
            return unpaid;
        }

        alliance.Code = code;
        context.Player.Alliance = (alliance.AllianceInstanceId, code);
        context.Changed(context.Player.User(), context.Player.UserId);
        return Changed(context, alliance);
    }
}
