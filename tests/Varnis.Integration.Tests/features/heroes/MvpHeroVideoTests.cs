/*
 * Boots a game for each test case, waits until the city's main menu is up, and then plays the
 * showcase clip with a length the test picks. Open starts the window, finds the video player
 * beneath it and sets that length, and the tests step frames until the information window appears.
 * They judge the moment by the player's own clock, so real time plays no part. InitializeAsync has
 * to finish first, because Open and Ui both need the running game.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Heroes;

/// <summary>The hero showcase clip in the booted city: the information opens half a second before the clip ends, and closing it closes both.</summary>
public sealed class MvpHeroVideoTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Ui.IsVisible<MainDetailMenu>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData(5f, 4.5f)]
    [InlineData(0.3f, 0f)] // shorter than the lead: as soon as it plays
    public void TheInformation_OpensHalfASecondBeforeTheClipEnds(float length, float openedAt)
    {
        var player = Open(length);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<MvpHeroInformation>()), "no information window");

        // A clip of 5 seconds gives 5 - 0.5 = 4.5, so 4.5 to 4.6 passes. The tenth of a second
        // allows for the frame step that first shows the window.
        Assert.InRange(player.Time, openedAt, openedAt + 0.1);
        Assert.Equal("video/hero/selina_mvp", player.Url);
        Assert.True(Ui.IsVisible<MvpHeroVideoPlayer>());
    }

    [Fact]
    public void ClosingTheInformation_ClosesThePlayerToo()
    {
        Open(0.3f);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<MvpHeroInformation>()));

        Ui.All.OfType<MvpHeroInformation>().Single().Click(MvpHeroInformation.CloseButton);

        Assert.True(_game.RunUntil(() => !Ui.IsVisible<MvpHeroVideoPlayer>() && !Ui.IsVisible<MvpHeroInformation>()), "a showcase window stays open");
    }

    private Engine.Video.VideoPlayer Open(float length)
    {
        _game.Enter();
        UiParameterContainer.Path = "video/hero/selina_mvp";
        Ui.Open<MvpHeroVideoPlayer>();
        var player = Ui.All.OfType<MvpHeroVideoPlayer>().Single().GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true)!;
        // The player component can be found only once the window is open, so the length is set
        // after opening and before any further frame runs.
        player.UrlLength = length;
        return player;
    }
}
