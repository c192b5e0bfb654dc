namespace Varnis.Client.Indicators;

/// <summary>A fixed guide step list: the indicator's short name before each step suffix, produced afresh on every enumeration.</summary>
internal static class StepList
{
    public static IEnumerable<string> Of(string name, params string[] suffixes)
    {
        foreach (var suffix in suffixes)
        {
            yield return name + suffix;
        }
    }
}
