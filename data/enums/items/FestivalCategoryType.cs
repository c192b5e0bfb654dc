/*
 * Names festival categories; an unset value reads as Hot.
 */
namespace Varnis.Data;

public enum FestivalCategoryType
{
    Hot = 0,
    Special = 1,
    Holiday = 2,
}
