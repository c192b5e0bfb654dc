/*
 * Identifies a guardian's skill by data key, with grade and level separate.
 */
namespace Varnis.Shared;

public sealed class MailGuardianSkillContext
{
    public long DataKey { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; }
}
