namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>The first tier of each troop line.</summary>
    public static class Troop
    {
        public const long InfantryLight = 1;
        public const long RiderCavalry = 101;
        public const long RangedArcher = 201;
        public const long SiegeWeaponWarMachine = 301;
    }
}
