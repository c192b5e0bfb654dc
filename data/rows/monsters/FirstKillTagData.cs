/*
 * Gives a first-kill tag its reward, referred to by id.
 */
namespace Varnis.Data;

public sealed class FirstKillTagData : BaseData
{
    public long RewardId { get; set; }
}
