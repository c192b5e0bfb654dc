namespace Core;

/// <summary>
/// A member id as it may appear in a log line: its first two characters and the rest starred;
/// a short id is starred whole, since two characters of it would give away too much.
/// </summary>
public static class MemberIdMask
{
    private const int Shown = 2;
    private const int ShortestPartlyShown = 6;

    public static string Mask(string? memberId)
    {
        if (string.IsNullOrEmpty(memberId))
        {
            return "(none)";
        }
        return memberId.Length < ShortestPartlyShown
            ? new string('*', memberId.Length)
            : string.Concat(memberId.AsSpan(0, Shown), new string('*', memberId.Length - Shown));
    }
}
