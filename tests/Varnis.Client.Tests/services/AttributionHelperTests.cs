/*
 * Checks when AttributionHelper passes game events on, and with which names, parameters and log
 * lines. xUnit builds a new instance of the class for each test, so _host and _log are fresh every
 * time and Dispose takes them down afterwards. A test sets the AttributionEnabled preference or
 * the client_version text first, calls the static event methods, then reads what arrived through
 * Sent.
 */
using System.Globalization;
using Engine.Objects;
using Engine.Preferences;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Platform;

namespace Varnis.Client.Tests.Services;

public sealed class AttributionHelperTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly EngineLogLines _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private LocalAttribution Sent => (LocalAttribution)PlatformServices.Attribution;

    /// <summary>
    /// A release build sends even with 0 stored. The dev and release_test rows send only on a
    /// stored 1, and 2 counts as off.
    /// </summary>
    [Theory]
    [InlineData("release", null, true)]
    [InlineData("release", 0, true)]
    [InlineData("dev", null, false)]
    [InlineData("dev", 2, false)]
    [InlineData("dev", 1, true)]
    [InlineData("release_test", 1, true)]
    public void Events_AreSentInReleaseBuilds_OrWhileTheSwitchIsOne(string clientVersion, int? stored, bool sent)
    {
        // Null leaves the key absent, so the default is tested apart from a stored value.
        if (stored is { } value)
        {
            Prefs.SetInt("AttributionEnabled", value);
        }

        using var resources = new FixtureResources().With("client_version", clientVersion);

        Assert.Equal(sent, AttributionHelper.Verify());
        AttributionHelper.CustomEvent("start loading");
        AttributionHelper.TutorialCompletedEvent();

        Assert.Equal(sent ? 2 : 0, Sent.Events.Count);
    }

    [Fact]
    public void EachEvent_CarriesItsParameters_InOrder()
    {
        Prefs.SetInt("AttributionEnabled", 1);

        AttributionHelper.LoginEvent("member-12345");
        AttributionHelper.AchievedLevelEvent(12);
        AttributionHelper.TutorialCompletedEvent();
        AttributionHelper.CustomEvent("start game");
        AttributionHelper.CustomEvent("funnel", 5, "x");
        AttributionHelper.CustomEvent("tutorial_7", "jump");
        AttributionHelper.PurchaseEvent(new VendorProductData { Key = 9001, InternalPrice = 0.99f });

        Assert.Equal(
        [
            "login: Login=member-12345",
            "level_achieved: Level=12",
            "tutorial_completion: Tutorial=Complete",
            "start game: ",
            "funnel: param0=5, param1=x",
            "tutorial_7: parameter=jump",
            "purchase: currency=USD, revenue=0.99, quantity=1, content_id=9001",
        ], Sent.Events.Select(e => e.Name + ": " + string.Join(", ", e.Parameters.Select(p => p.Key + "=" + p.Value))));
    }

    [Fact]
    public void Numbers_AreTextInTheCurrentCulture()
    {
        Prefs.SetInt("AttributionEnabled", 1);
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            AttributionHelper.PurchaseEvent(new VendorProductData { Key = 1, InternalPrice = 0.99f });
            AttributionHelper.CustomEvent("price", 1.5);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // The amount is the second parameter of a purchase, after the currency, but the first of a
        // custom event, hence index 1 or 0. German writes a comma as the decimal separator.
        Assert.Equal(["0,99", "1,5"], Sent.Events.Select(e => e.Parameters[e.Name == "purchase" ? 1 : 0].Value));
    }

    [Fact]
    public void TheLoginLine_MasksTheMemberId()
    {
        Prefs.SetInt("AttributionEnabled", 1);

        AttributionHelper.LoginEvent("member-12345");
        AttributionHelper.CustomEvent("start loading");

        // The first two characters stay and the other ten of the twelve become asterisks. A custom
        // event's name is logged as it is.
        Assert.Equal(["!@ 00:00:00.000 ATTRIBUTION LOGIN : me**********", "!@ 00:00:00.000 ATTRIBUTION EVENT : start loading"], _log.Lines);
    }

    [Fact]
    public void ASecondComponent_RemovesItsOwnObject()
    {
        var first = ClientHost.Add<AttributionHelper>("attribution");
        var second = ClientHost.Add<AttributionHelper>("attribution again");
        // The duplicate's object is checked only after a frame has run.
        _host.Host.Step();

        Assert.Same(first, AttributionHelper.Instance);
        Assert.False(second.SceneObject.IsAlive());
    }
}
