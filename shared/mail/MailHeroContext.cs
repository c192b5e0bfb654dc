/*
 * Identifies a hero by data key, with grade and level separate.
 */
namespace Varnis.Shared;

public sealed class MailHeroContext
{
    public long DataKey { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; }
}
