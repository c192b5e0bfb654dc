using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client.Tests.App;

/// <summary>What each stand-in of the start-up's list answers in a game without the layer it stands for.</summary>
public sealed class StandInServicesTests : IDisposable
{
    private readonly ClientHost _client = new();

    public StandInServicesTests() => _client.StartStandIns();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void TheSceneServiceWithoutScenes_EntersNone_AndKeepsWhatWasAsked()
    {
        var scenes = Assert.IsType<SceneSystemWithoutScenes>(SceneSystem.Required);

        scenes.EnterFirstScene();
        scenes.EnterScene<KingdomScene>();
        scenes.EnterSecondScene();
        _client.Host.StepFrames(3);

        Assert.Null(scenes.Current);
        Assert.False(scenes.Changing);
        // The three calls are recorded in call order, by scene type name: the first scene is
        // LoginScene and the second is LoginSecondScene.
        Assert.Equal(["LoginScene", "KingdomScene", "LoginSecondScene"], scenes.Asked);
    }

    [Fact]
    public void TheRegistryWithoutWindows_OpensNone_KeepsTheClassesAskedFor_AndLeavesTheNoticesToTheLog()
    {
        var windows = Assert.IsType<UiSystemWithoutWindows>(UiSystem.Required);

        Assert.Null(windows.Open<OkMessage>());
        windows.ShowMessage("$str_ui_common_notice");
        windows.CreateZombie<NoticeMessage>(2);

        Assert.False(windows.IsVisible<OkMessage>());
        Assert.Empty(windows.All);
        // One entry per window asked for: OkMessage from Open, one NoticeMessage from ShowMessage
        // and two from CreateZombie with a count of 2. The IsVisible query adds none, or a fifth
        // entry would show here.
        Assert.Equal([typeof(OkMessage), typeof(NoticeMessage), typeof(NoticeMessage), typeof(NoticeMessage)], windows.Asked);
        Assert.IsType<LoggedClientWindows>(ClientWindows.Current);
    }

    [Fact]
    public void TheSilentSoundService_PlaysNothing()
    {
        var sounds = Assert.IsType<SilentAudioSystem>(AudioSystem.Required);

        sounds.PlayBgm("audio/bgm/lobby");
        sounds.PlaySfx(AudioSystem.ClickPath);
        _client.Host.StepFrames(3);

        Assert.Null(sounds.FindBgm("audio/bgm/lobby"));
        // A playing sound would need a child object under the service, so no children after three
        // frames means neither call made one.
        Assert.Empty(sounds.SceneObject.Children);
    }

    [Fact]
    public void TheChannelWithoutAServer_TakesARequest_AndSendsNone()
    {
        var channel = Assert.IsType<OfflineNetworkSystem>(NetworkSystem.Required);
        var sent = 0;
        channel.OnSending += (_, _) => sent++;

        channel.SenderA.Send(new Ping());
        _client.Host.StepFrames(3);

        Assert.Equal(0, sent);
        // The request stays in the sender's queue: one queued, zero sent and zero replies after
        // three frames, so code that sends runs on without a server.
        Assert.Equal(1, channel.SenderA.QueuedCount);
        Assert.Equal(0, channel.RepliesReceived);
    }

    [Fact]
    public void TheTextServiceWithoutTexts_CountsAsLoaded_AndEveryKeyIsItsOwnText()
    {
        var texts = Assert.IsType<UntranslatedLocaleStringSystem>(LocaleStringSystem.Required);
        _client.Host.Step();

        Assert.True(texts.Loaded);
        Assert.Equal("$str_ui_common_notice", texts["$str_ui_common_notice"]);
        Assert.Equal("$str_ui_common_notice", LocaleStringSystem.Text("$str_ui_common_notice"));
    }

    [Fact]
    public void ThePictureLoaderWithoutPictures_GivesEachImageItsPathAtOnce_AndLoadsNothing()
    {
        var pictures = Assert.IsType<PicturelessImageLoader>(ImageLoader.Required);
        var image = new SceneObject("picture").AddComponent<Image>();

        // The path is set on the image within the call, while no texture follows even after three
        // frames. The image stays enabled, so layout code sees a normal image.
        pictures.SetImage("ui/dynamic/icon/hero_01", image);
        _client.Host.StepFrames(3);

        Assert.Equal("ui/dynamic/icon/hero_01", image.SpritePath);
        Assert.Null(image.Texture);
        Assert.True(image.Enabled);
    }

    // The asset loads need nothing from the layers a partial game leaves out, so its stand-in is the service itself.
    [Fact]
    public void TheAssetStandIn_IsTheServiceItself_AndCallsBackWithTheTemplateOnALaterFrame()
    {
        // The registry outlives this test's host, so a new Guid in the path keeps the name from
        // clashing with another registration.
        var path = "test/stand_in_asset_" + Guid.NewGuid().ToString("N");
        TemplateRegistry.Register(path, static _ => { });
        SceneObject? loaded = null;

        Assert.True(StandIn.Marks(AssetSystem.Required));
        AssetSystem.Required.LoadAsync<SceneObject>(path, template => loaded = template);
        // Still null straight after the call: the callback must not run inside LoadAsync, because
        // callers may finish their own set-up after asking. It has to come within the next 10
        // frames.
        Assert.Null(loaded);

        Assert.True(_client.RunUntil(() => loaded is not null, 10));
    }

    // Where the service at rest already answers so, the stand-in is the service itself: no table, no record, no game.
    [Fact]
    public void TheRestStandIns_HoldEmptyTables_AndARootThatPlaysNoGame()
    {
        Assert.True(StandIn.Marks(DataManager.Required));
        Assert.Empty(DataManager.Required.DataCaches.Troop.Values);
        Assert.True(StandIn.Marks(GameManager.Required));
        Assert.False(GameManager.Required.StartsTheGame);
        Assert.Empty(GameManager.Required.Managers.UserManager.All);
    }
}
