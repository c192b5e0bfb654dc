/*
 * Tells whether a reward is fixed, a bundle or random; Fixed is the default.
 */
namespace Varnis.Data;

public enum RewardType
{
    Fixed = 0,
    Bundle = 1,
    Random = 2,
}
