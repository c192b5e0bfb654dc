namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The notices left over a window's head, each with the reason; a notice's name alone lists every case of that notice.
/// Each would be a fault still to mend, listed so that a new case of the kind fails at once; none is left.
/// </summary>
public static class NoticesLeftOverWindows
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal);
}
