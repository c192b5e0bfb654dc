/*
 * Gives names to the hero unit keys for code that needs a particular hero. The numbers overlap
 * those in TroopKey: 101 is both Selina and Rider.T1, so a key has meaning only together with its
 * table.
 */
namespace Varnis.Data;

/// <summary>Unit keys of the heroes.</summary>
public static class UnitKey
{
    /// <summary>
    /// Within each hundred up to the 900s the keys end in 01, 12 and 23, as in 401, 412 and 423;
    /// Kelley stands alone at 1001. The keys are not consecutive, so a loop can't count through
    /// them.
    /// </summary>
    public static class Hero
    {
        public const long Selina = 101;
        public const long Eurasis = 112;
        public const long Dapeune = 123;
        public const long Josh = 201;
        public const long Joe = 212;
        public const long Jodie = 223;
        public const long Barbarossa = 301;
        public const long Trescorn = 312;
        public const long Redford = 323;
        public const long Ian = 401;
        public const long Kyle = 412;
        public const long Tania = 423;
        public const long Veola = 501;
        public const long Shaola = 512;
        public const long Diola = 523;
        public const long Malissa = 601;
        public const long Sasha = 612;
        public const long Dodd = 623;
        public const long Leena = 701;
        public const long Aya = 712;
        public const long Klipeda = 723;
        public const long Harth = 801;
        public const long Iris = 812;
        public const long Berkeis = 823;
        public const long Veneno = 901;
        public const long Farrell = 912;
        public const long Leon = 923;
        public const long Kelley = 1001;
    }
}
