using System.Globalization;
using Core;
using Engine.Device;
using Engine.Loop;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The headers every request carries, in their wire order, with the values read from the game's settings. A message
/// built with them is sent again while they stay the same, since building one costs its header store every request.
/// </summary>
internal sealed class RequestHeaderValues
{
    private static readonly string[] Names =
    [
        "Accept-Encoding", "BuildNumber", "ClientVersion", "CountryCode", "ForegroundSessionId", "KingdomNumber",
        "LanguageCode", "LoginPlatform", "MemberId", "OsName", "OsVersion", "TimeZoneInfo",
    ];

    // The build number is a resource read from a file: it is read once per game, not once per request.
    private static readonly InstanceSlot<string> BuildNumber = new(static _ => Configuration.BuildNumber);

    private readonly string[] _values = new string[Names.Length];

    /// <summary>Reads the values anew; true when any differs from those read last (always the first time).</summary>
    public bool Refresh()
    {
        var changed = false;
        changed |= Keep(0, "gzip");
        changed |= Keep(1, BuildNumber.Current);
        changed |= Keep(2, Configuration.ApplicationVersion);
        changed |= Keep(3, RegionInfo.CurrentRegion.TwoLetterISORegionName);
        changed |= Keep(4, string.Empty);
        changed |= Keep(5, Configuration.KingdomNumber);
        changed |= Keep(6, Configuration.LocaleName);
        changed |= Keep(7, string.Empty);
        changed |= Keep(8, Configuration.MemberId);
        changed |= Keep(9, PlatformName(Application.Platform));
        changed |= Keep(10, Application.OperatingSystem);
        changed |= Keep(11, DeviceClock.LocalZone.Id);
        return changed;
    }

    /// <summary>True when the message carries these headers alone (nothing on the way added one).</summary>
    public static bool OnlyThese(HttpRequestMessage request) => request.Headers.NonValidated.Count == Names.Length;

    /// <summary>A POST to the address with the values last read.</summary>
    public HttpRequestMessage NewRequest(Uri address)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, address);
        for (var i = 0; i < Names.Length; i++)
        {
            request.Headers.TryAddWithoutValidation(Names[i], _values[i]);
        }

        return request;
    }

    // Asked at every request: named once, not by Enum.GetName.
    private static string PlatformName(DevicePlatform platform) => EnumNames<DevicePlatform>.Of(platform);

    private bool Keep(int index, string value)
    {
        if (string.Equals(_values[index], value, StringComparison.Ordinal))
        {
            return false;
        }

        _values[index] = value;
        return true;
    }
}
