/*
 * Carries a rally hero's key and grade, less detail than HeroDataForMail.
 */
namespace Varnis.Shared.DataRecords;

public sealed class RallyHeroDataForMail
{
    public long DataKey { get; set; }
    public int Grade { get; set; }
}
