using Core;

namespace Varnis.Client.UI;

/// <summary>
/// The page windows a cash shop tab may open, by class name (a tab names its page by the class name in snake case).
/// A tab's path comes with the downloaded tables, so it can name no window but these.
/// </summary>
public static class CashShopPages
{
    private static readonly Dictionary<string, Type> ByName = new[] { typeof(CashShopWindowPageBundles), typeof(CashShopWindowPageGolds), typeof(CashShopWindowPageDayshop), typeof(CashShopWindowPageGoldPass), typeof(CashShopWindowPageDailyContents) }
        .ToDictionary(static type => type.Name, StringComparer.Ordinal);

    /// <summary>Every page class; the shop's closing closes one of each.</summary>
    public static IEnumerable<Type> All => ByName.Values;

    public static Type? Of(string? prefabPath) =>
        string.IsNullOrEmpty(prefabPath) ? null : ByName.GetValueOrDefault(prefabPath.SnakeToPascal());
}
