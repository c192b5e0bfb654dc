namespace Varnis.Client.UI;

/// <summary>What the resource bars share: which resources get a row, in which order, and which rows go.</summary>
public static class ResourceStatusRows
{
    public const string List = "sys_list";
    public const string GoldQuantityText = "sys_gold_quantity_txt";
    public const string GoldPlusButton = "sys_gold_plus_btn";
    public const string GoldIcon = "sys_gold_icon";
    public const string GoldBox = "sys_gold";

    /// <summary>The bar requires the local player, redraws after any change of a castle or a point, and its gold button opens the shop.</summary>
    public static void Follow(UiBehaviour bar)
    {
        bar.ParameterCenter.MyUserRequired = true;
        bar.Listener.CastleListening = true;
        bar.Listener.PointListening = true;
        bar.AddButtonClickHandler(GoldPlusButton, static () => UiSystem.Required.Open<CashShopWindow>());
    }

    /// <summary>A bar does not open while the kingdom map is seen from its farthest view.</summary>
    public static bool Opens() => FieldCameraBehaviour.ViewLayer != ViewLayerType.Layer3;

    /// <summary>The rows whose resource may no longer be held.</summary>
    public static IEnumerable<T> GetRemovedEntries<T>(IEnumerable<T> entries)
        where T : ResourceStatusItem => entries.Where(static row => row.Point is not { Allowed: true }).ToList();

    /// <summary>
    /// Food, wood, stone and iron of the local player, each that may be held and has no row yet; with
    /// <paramref name="shownOnly"/> a row counts only while it is active and enabled.
    /// </summary>
    public static IEnumerable<Point> GetAddedValues<T>(IEnumerable<T> entries, bool shownOnly)
        where T : ResourceStatusItem
    {
        if (My.User?.PointCenter is not { } points)
        {
            return [];
        }

        var shown = entries.Where(row => !shownOnly || row.IsActiveAndEnabled).Select(static row => row.Point).ToList();
        return new[] { points.Food, points.Wood, points.Stone, points.Iron }
            .OfType<Point>()
            .Where(point => point.Allowed && !shown.Contains(point))
            .ToList();
    }

    /// <summary>Destroys every row of the bar, so a reopened bar starts empty.</summary>
    public static void DestroyRows<T>(UiBehaviour bar)
        where T : ResourceStatusItem
    {
        foreach (var row in bar.List.GetAllEntries<T>(List))
        {
            row.SceneObject.Destroy();
        }
    }
}
