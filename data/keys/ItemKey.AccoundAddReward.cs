/*
 * Names one reward row; its number also occurs as Point.Food, so it identifies nothing outside its
 * own table.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    public static class AccoundAddReward
    {
        public const long OnlyOnceReward = 10001;
    }
}
