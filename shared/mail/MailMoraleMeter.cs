/*
 * Holds a morale context for each side and one shared array of wall vitalities.
 */
namespace Varnis.Shared;

public sealed class MailMoraleMeter
{
    public MailMoraleMeterContext? Origin { get; set; }
    public MailMoraleMeterContext? Target { get; set; }
    public float[]? CityWallVitalities { get; set; }
}
