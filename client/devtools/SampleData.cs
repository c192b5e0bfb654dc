namespace Varnis.Client;

/// <summary>The data of the endless list's developer sample: the 250 texts "000" to "249".</summary>
public static class SampleData
{
    private static readonly Lazy<string[]> Texts = new(static () => [.. Enumerable.Range(0, 250).Select(static i => i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture))]);

    public static int Count => Texts.Value.Length;

    /// <summary>The text of <paramref name="index"/>, empty outside the list.</summary>
    public static string Get(int index) => index >= 0 && index < Texts.Value.Length ? Texts.Value[index] : string.Empty;
}
