/*
 * Adds an int number of points to one ability of one hero.
 */
namespace Varnis.Packets;

public sealed class HeroSkillPointAdd : Packet
{
    public int AddPoint { get; set; }

    public long HeroAbilityInstanceId { get; set; }

    public long HeroInstanceId { get; set; }
}
