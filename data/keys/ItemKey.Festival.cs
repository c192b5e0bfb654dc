/*
 * Names the festival row that code refers to by its key.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    public static class Festival
    {
        public const long BossRaidPointFestival = 20000;
    }
}
