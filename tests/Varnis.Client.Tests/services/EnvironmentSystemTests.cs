/*
 * Checks what adding an EnvironmentSystem component does: it becomes the one Instance, keeps the
 * application awake, logs two lines and lets data texts name the player. The set-up runs inside
 * Add, as most asserts follow with no frame between. Host and log capture are made anew for each
 * test.
 */
using Engine.Device;
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Services;

public sealed class EnvironmentSystemTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly EngineLogLines _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void SetUp_KeepsTheGameAwake_AndWritesTheLocaleServiceAndDpi()
    {
        _host.Facts.Version = "1.0.0-qa";
        ClientHost.Add<Log>("log");
        // Drops whatever adding the Log wrote, because the whole list of lines is compared below,
        // count and order included.
        _log.Clear();

        var environment = ClientHost.Add<EnvironmentSystem>("environment");

        Assert.Same(environment, EnvironmentSystem.Instance);
        Assert.True(Application.RunInBackground);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
        Assert.Equal(
            ["!@ 00:00:00.000 EnvironmentSystem> LOCALE USE [qev-qa-locale]", $"!@ 00:00:00.000 EnvironmentSystem> SCREEN DPI : {Screen.Dpi}"],
            _log.Lines);
    }

    [Fact]
    public void ASecondCopy_RemovesItsOwnObject()
    {
        var first = ClientHost.Add<EnvironmentSystem>("environment");
        var second = ClientHost.Add<EnvironmentSystem>("environment in a later scene");
        // The objects are looked at only after a frame has passed, by which time the second copy's
        // is gone and the first's remains.
        _host.Host.Step();

        Assert.Same(first, EnvironmentSystem.Instance);
        Assert.True(first.SceneObject.IsAlive());
        Assert.False(second.SceneObject.IsAlive());
    }

    [Fact]
    public void DataTexts_NameThePlayer_OnceTheEnvironmentIsSetUp()
    {
        ClientHost.Add<EnvironmentSystem>("environment");
        // A second copy must not spoil the replacement. No player is set, hence invalid_username,
        // and the unknown {other} stays as written.
        ClientHost.Add<EnvironmentSystem>("environment again");
        var text = new StringFormat("Welcome, {username}! {other}");

        text.Convert();

        Assert.Equal("Welcome, invalid_username! {other}", text.ToString());
    }
}
