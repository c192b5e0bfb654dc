/*
 * Holds the four resource quantities under a heading; the scout flag is stored separately, so a
 * zero quantity does not change it.
 */
namespace Varnis.Shared;

public sealed class MailResources
{
    public string? HeadString { get; set; }
    public long FoodQuantity { get; set; }
    public long WoodQuantity { get; set; }
    public long StoneQuantity { get; set; }
    public long IronQuantity { get; set; }
    public bool ScoutInformationFill { get; set; }
}
