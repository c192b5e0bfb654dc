/*
 * Groups a scouted side's options by where they come from, so buildings, gear, talents and
 * research stay in separate lists that may each be null.
 */
namespace Varnis.Shared;

public sealed class MailScoutOption
{
    public MailScoutOptionsContext? BuildingOptions { get; set; }
    public MailScoutOptionsContext? LordGearOptions { get; set; }
    public MailScoutOptionsContext? LordTalentOptions { get; set; }
    public MailScoutOptionsContext? ResearchOptions { get; set; }
}
