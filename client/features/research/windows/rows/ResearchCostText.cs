namespace Varnis.Client.UI;

/// <summary>How a research window writes a quantity asked: red when the player lacks it, green when discounted, else bare.</summary>
public static class ResearchCostText
{
    public const string LackingColor = "<color=#FF0808>";
    public const string DiscountedColor = "<color=#08FF08>";

    public static string Of(long needed, bool lacking, bool discounted)
    {
        var text = UiHelper.ConvertQuantityToString(needed);
        return lacking ? LackingColor + text + "</color>" : discounted ? DiscountedColor + text + "</color>" : text;
    }
}
