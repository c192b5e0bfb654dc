/*
 * Names the squad to withdraw from reinforcement by its instance id alone.
 */
namespace Varnis.Packets;

public sealed class HeroSquadInReinforcementWithdraw : Packet
{
    public long HeroSquadInstanceId { get; set; }
}
