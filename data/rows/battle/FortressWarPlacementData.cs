/*
 * Describes a hero placement by slot, place, hero key and SP need. Create takes four ints in a
 * row, so a swapped pair compiles and lands in the wrong property.
 */
namespace Varnis.Data;

public sealed class FortressWarPlacementData
{
    public bool CreateAtSp { get; set; }
    public int HeroKey { get; set; }
    public int NeedSp { get; set; }
    public int PlaceIndex { get; set; }
    public int SlotIndex { get; set; }

    public static FortressWarPlacementData Create(int slotIndex, int needSp, int placeIndex, int heroKey, bool createAtSp) =>
        new()
        {
            SlotIndex = slotIndex,
            NeedSp = needSp,
            PlaceIndex = placeIndex,
            HeroKey = heroKey,
            CreateAtSp = createAtSp,
        };
}
