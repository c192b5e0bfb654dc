using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// What a member's grade lets it do to another member. R4 and above manage members below their own grade and may
/// give them any grade below it; only the leader (R5) hands the leadership over.
/// </summary>
public static class AllianceGradeRules
{
    public const AllianceMemberGrade LowestManager = AllianceMemberGrade.R4;

    /// <summary>The sender may let in, remove or regrade the target.</summary>
    public static bool MayManage(AllianceMemberGrade sender, AllianceMemberGrade target) => sender >= LowestManager && target < sender;

    /// <summary>The sender may give the target that grade: a member's grade (R1 and up) below the sender's own.</summary>
    public static bool MayGive(AllianceMemberGrade sender, AllianceMemberGrade target, AllianceMemberGrade grade) =>
        MayManage(sender, target) && target != AllianceMemberGrade.R0 && grade >= AllianceMemberGrade.R1 && grade < sender;

    public static bool MayHandOver(AllianceMemberGrade sender, AllianceMemberGrade target) => sender == AllianceMemberGrade.R5 && target is > AllianceMemberGrade.R0 and < AllianceMemberGrade.R5;

    /// <summary>The grade a newcomer starts with: a member at once where anyone may join, an applicant otherwise.</summary>
    public static AllianceMemberGrade JoiningGrade(AllianceRecruitType recruit) => recruit == AllianceRecruitType.Free ? AllianceMemberGrade.R1 : AllianceMemberGrade.R0;
}
