/*
 * Names city info categories; Stone is 3 and Iron 4, the reverse of ResourceType, so never cast
 * between them.
 */
namespace Varnis.Data;

public enum CityInfoCategoryType
{
    Army = 0,
    Food = 1,
    Wood = 2,
    Stone = 3,
    Iron = 4,
}
