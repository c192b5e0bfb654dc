using Varnis.Data;

namespace Varnis.Client;

/// <summary>Texts of troop categories that several windows label troops with.</summary>
public static class TempCodeRefuge
{
    /// <summary>The localized name of a combat category; the empty text for none and for every other category.</summary>
    public static string GetTroopCategoryDescription(TroopCategory? category) => category switch
    {
        TroopCategory.Infantry => LocaleStringSystem.Text("$str_troop_infantry"),
        TroopCategory.Rider => LocaleStringSystem.Text("$str_troop_rider"),
        TroopCategory.Ranged => LocaleStringSystem.Text("$str_troop_ranged"),
        TroopCategory.SiegeWeapon => LocaleStringSystem.Text("$str_troop_siegeweapon"),
        _ => string.Empty,
    };
}
