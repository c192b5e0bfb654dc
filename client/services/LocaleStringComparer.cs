using Core;

namespace Varnis.Client;

/// <summary>Locale records are the same record when their keys are (ordinal).</summary>
public sealed class LocaleStringComparer : IEqualityComparer<LocaleString>
{
    public bool Equals(LocaleString? x, LocaleString? y)
    {
        if (ReferenceEquals(x, y))
        {
            return true;
        }

        return x is not null && y is not null && string.Equals(x.Key, y.Key, StringComparison.Ordinal);
    }

    public int GetHashCode(LocaleString obj) => obj?.Key is { } key ? StringComparer.Ordinal.GetHashCode(key) : 0;
}
