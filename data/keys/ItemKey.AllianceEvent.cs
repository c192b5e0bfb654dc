/*
 * Names the alliance event row; its key 1 differs from AllianceBuilding.AltarOfBlood, which is
 * 9999.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    public static class AllianceEvent
    {
        public const long AltarOfBlood = 1;
    }
}
