/*
 * Narrows a point gain by sub-reason. None and Any come first as distinct values, and the rest
 * follow in alphabetical order.
 */
namespace Varnis.Data;

public enum PointGainReasonSubType
{
    None = 0,
    Any = 1,
    Building = 2,
    Food = 3,
    HeroLvUp = 4,
    Iron = 5,
    Key = 6,
    LordLvUp = 7,
    Lv = 8,
    Normal = 9,
    Power = 10,
    Premium = 11,
    Purchase = 12,
    Research = 13,
    Spent = 14,
    Stone = 15,
    Tier = 16,
    Training = 17,
    Wood = 18,
}
