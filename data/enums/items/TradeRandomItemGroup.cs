/*
 * Separates prestige from normal trade items; Prestige is the default.
 */
namespace Varnis.Data;

public enum TradeRandomItemGroup
{
    Prestige = 0,
    Normal = 1,
}
