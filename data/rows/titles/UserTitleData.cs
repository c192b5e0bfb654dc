/*
 * Describes a user title by grade and tier, its texts and image, its kingdom and personal limits,
 * and its salary and extortion figures.
 */
namespace Varnis.Data;

public sealed class UserTitleData : BaseData
{
    public int ExtortionWeight { get; set; }
    public UserTitleGradeType Grade { get; set; }
    public string? ImagePath { get; set; }
    public int KingdomLimit { get; set; }
    public string? LongDescription { get; set; }
    public int PersonalLimit { get; set; }
    public bool Protectable { get; set; }
    public int SalaryPoint { get; set; }
    public string? ShortDescription { get; set; }
    public int Tier { get; set; }
    public string? Title { get; set; }
    public long UniqueAchievementDataKey { get; set; }
    /// <summary>
    /// Matches UserTitlePassiveData.GroupId, so one title can have several passives.
    /// </summary>
    public long UserTitlePassiveGroupdId { get; set; }
}
