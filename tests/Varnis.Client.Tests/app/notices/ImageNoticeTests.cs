using Varnis.Client.Behaviours;
using Engine.Objects;
using Engine.Preferences;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Platform;

namespace Varnis.Client.Tests.App.Notices;

public sealed class ImageNoticeTests : IDisposable
{
    private const string Shown = "image notices";

    private readonly UiHost _ui = new();
    private readonly LocalGamePlatform _platform;
    private readonly CommandSystem _commands;
    private readonly List<string> _ends = [];

    public ImageNoticeTests()
    {
        Prefs.SetInt("AttributionEnabled", 1);
        _ui.Client.Host.FrameDelta = 0.25f;
        _commands = CommandSystem.Instance!;
        _platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch("http://127.0.0.1:1/")) { CallbackDelay = TimeSpan.FromSeconds(1) };
        PlatformServices.GamePlatform = _platform;
    }

    public enum CameraKind
    {
        None,
        City,
        Map,
    }

    public void Dispose() => _ui.Dispose();

    private IReadOnlyList<string> Attributions => [.. ((LocalAttribution)PlatformServices.Attribution).Events.Select(static e => e.Name)];

    [Fact]
    public void BeforeThePlayerStandsInTheGame_NoNoticeIsShown_AndTheCommandWaits()
    {
        Play();

        _ui.Step(30);

        Assert.DoesNotContain(Shown, _platform.Journal);
        Assert.Empty(_ends);
    }

    [Theory]
    [InlineData(false, CameraKind.City, true, false)]
    [InlineData(true, CameraKind.None, true, false)]
    [InlineData(true, CameraKind.City, false, false)]
    [InlineData(true, CameraKind.Map, false, false)]
    [InlineData(true, CameraKind.City, true, true)]
    [InlineData(true, CameraKind.Map, true, true)]
    public void TheNotices_AreShownOnlyOnceThePlayerEnteredAndTheCityOrMapCameraIsActive(bool entered, CameraKind camera, bool active, bool shown)
    {
        Play();
        PlayingView(entered, camera, active);

        _ui.Step(8);

        Assert.Equal(shown, _platform.Journal.Contains(Shown));
    }

    [Fact]
    public void WhenTheCameraComesOn_TheNoticesShow_AndTheirClosingEndsTheCommand()
    {
        Play();
        var city = PlayingView(entered: true, CameraKind.City, active: false)!;
        _ui.Step(8);
        Assert.DoesNotContain(Shown, _platform.Journal);

        city.SceneObject.SetActive(true);
        _ui.Step(2);
        Assert.Equal([Shown], _platform.Journal.Where(static line => line == Shown));
        Assert.Equal(["webview : open"], Attributions);
        Assert.Empty(_ends);

        // The platform answers when the player closed its notices, a second later.
        _ui.Step(4);

        Assert.Equal(["webview : open", "webview : close"], Attributions);
        Assert.Equal(["ok"], _ends);
        Assert.Equal([Shown], _platform.Journal.Where(static line => line == Shown));
    }

    private void Play()
    {
        var command = _commands.Play<ImageNotice>()!;
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
    }

    private static Camera? PlayingView(bool entered, CameraKind camera, bool active)
    {
        if (entered)
        {
            GameStateHelper.EndChangeScene(new KingdomScene());
        }

        if (camera == CameraKind.None)
        {
            return null;
        }

        var view = new SceneObject(camera + " camera");
        var made = view.AddComponent<Camera>();
        if (camera == CameraKind.City)
        {
            view.AddComponent<LobbyCameraBehaviour>();
        }
        else
        {
            view.AddComponent<FieldCameraBehaviour>();
        }

        view.SetActive(active);
        return made;
    }
}
