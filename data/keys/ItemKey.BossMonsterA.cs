namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>The four domains of the world boss.</summary>
    public static class BossMonsterA
    {
        public const long East = 1;
        public const long West = 2;
        public const long South = 3;
        public const long North = 4;
    }
}
