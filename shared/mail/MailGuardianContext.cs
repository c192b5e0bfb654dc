/*
 * Describes a guardian by visual key and level, with its skills nested.
 */
namespace Varnis.Shared;

public sealed class MailGuardianContext
{
    public long VisualDataKey { get; set; }
    public int Level { get; set; }
    public MailGuardianSkillContext[]? MailGuardianSkills { get; set; }
}
