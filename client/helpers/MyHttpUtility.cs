using System.Collections.Specialized;

namespace Varnis.Client;

/// <summary>Reads the query of a guide or objective address into names and values.</summary>
public static class MyHttpUtility
{
    /// <summary>
    /// The name-value pairs after the leading "?", split at "&amp;" and "=" and kept as written (no decoding); a part
    /// that is not exactly one name and one value is skipped with a warning. No leading "?" gives no pairs.
    /// </summary>
    public static NameValueCollection ParseQueryString(string? query)
    {
        var pairs = new NameValueCollection();
        if (query is null || !query.StartsWith('?'))
        {
            return pairs;
        }

        foreach (var part in query[1..].Split('&'))
        {
            var pieces = part.Split('=');
            if (pieces.Length == 2)
            {
                pairs.Add(pieces[0], pieces[1]);
            }
            else
            {
                Log.Warning("INVALID QUERY FORMAT : {0}", part);
            }
        }

        return pairs;
    }
}
