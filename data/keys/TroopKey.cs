/*
 * Gives a constant to each troop row so that code can name a line and tier directly. The four
 * lines are spaced a hundred apart and the tier is added to the line's base, so Ranged.T4 is 200 +
 * 4 = 204.
 */
namespace Varnis.Data;

/// <summary>Keys of the user troop rows, per line and tier.</summary>
public static class TroopKey
{
    /// <summary>
    /// The base is 0, so key and tier coincide; T1 is the same number as
    /// ItemKey.Troop.InfantryLight.
    /// </summary>
    public static class Footman
    {
        public const long T1 = 1;
        public const long T2 = 2;
        public const long T3 = 3;
        public const long T4 = 4;
        public const long T5 = 5;
        public const long T6 = 6;
        public const long T7 = 7;
        public const long T8 = 8;
        public const long T9 = 9;
    }

    /// <summary>
    /// Base 100: subtracting it gives the tier, as in 107 - 100 = 7.
    /// </summary>
    public static class Rider
    {
        public const long T1 = 101;
        public const long T2 = 102;
        public const long T3 = 103;
        public const long T4 = 104;
        public const long T5 = 105;
        public const long T6 = 106;
        public const long T7 = 107;
        public const long T8 = 108;
        public const long T9 = 109;
    }

    /// <summary>
    /// Base 200; T1 equals ItemKey.Troop.RangedArcher.
    /// </summary>
    public static class Ranged
    {
        public const long T1 = 201;
        public const long T2 = 202;
        public const long T3 = 203;
        public const long T4 = 204;
        public const long T5 = 205;
        public const long T6 = 206;
        public const long T7 = 207;
        public const long T8 = 208;
        public const long T9 = 209;
    }

    /// <summary>
    /// Base 300; T1 equals ItemKey.Troop.SiegeWeaponWarMachine, and T9 at 309 is the highest key
    /// here.
    /// </summary>
    public static class SiegeWeapon
    {
        public const long T1 = 301;
        public const long T2 = 302;
        public const long T3 = 303;
        public const long T4 = 304;
        public const long T5 = 305;
        public const long T6 = 306;
        public const long T7 = 307;
        public const long T8 = 308;
        public const long T9 = 309;
    }
}
