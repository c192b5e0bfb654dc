/*
 * Names the alliance building rows that code refers to by key.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    public static class AllianceBuilding
    {
        /// <summary>
        /// The fort and towers run from 1 to 5 and the resource buildings from 11 to 14.
        /// AltarOfBlood stands apart at 9999.
        /// </summary>
        public const long Fort = 1;
        public const long Tower1 = 2;
        public const long Tower2 = 3;
        public const long Tower3 = 4;
        public const long Tower4 = 5;
        public const long Food = 11;
        public const long Wood = 12;
        public const long Stone = 13;
        public const long Iron = 14;
        public const long AltarOfBlood = 9999;
    }
}
