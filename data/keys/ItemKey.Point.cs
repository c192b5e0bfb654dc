/*
 * Names the point rows by number, with resources and currencies in the same key range.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>Keys of the point rows of resources and currencies.</summary>
    public static class Point
    {
        public const long Gold = 10000;
        public const long Food = 10001;
        public const long Wood = 10002;
        /// <summary>
        /// Iron comes before Stone here but after it in AllianceBuilding (14 and 13), so no fixed
        /// offset converts one key to the other.
        /// </summary>
        public const long Iron = 10003;
        public const long Stone = 10004;
        public const long ElementalOre = 10006;
        public const long VipPoint = 10007;
        public const long HonorPoint = 10008;
        public const long DailyQuestPoint = 10009;
        public const long HeroCoin = 11001;
    }
}
