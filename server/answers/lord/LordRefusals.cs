/*
 * Holds the failure codes that lord answers pass to AnswerContext.Refusal, such as MaxLevel for
 * experience already at the top and CoolTime for a skill used too soon.
 */
namespace Varnis.StandInServer.Answers;

/// <summary>The failure codes of the lord's answers, beside the shared ones.</summary>
internal static class LordRefusals
{
    public const string NotEnoughTalentPoint = "NotEnoughTalentPoint";
    /// <summary>
    /// The text is what gets sent, and it differs from the constant's name, so renaming the
    /// constant leaves replies unchanged.
    /// </summary>
    public const string NothingToReset = "NotExistAppliedTalent";
    public const string InvalidNickName = "InvalidNickName";
    public const string NickNameTaken = "AlreadyExistUserNickName";
    public const string InvalidImage = "InvalidImage";
    public const string InvalidImageIndex = "InvalidProfileImageIndex";
    public const string CoolTime = "CoolTime";
    public const string MaxLevel = "MaxLordLevel";
    public const string NoSuchTitle = "NotExistUserTitle";
    public const string NoUploadedImage = "NotExistUserProfileImage";
}
