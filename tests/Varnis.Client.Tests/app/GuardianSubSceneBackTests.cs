/*
 * Checks the two ways out of GuardianSubScene: confirming its notice and releasing the Escape key.
 * EnterGuardian brings the game from the city into the scene, where an OkMessage opens on entry.
 * Both tests end by finding LobbySubScene active, and the second also checks that no message is
 * left open.
 */
using Engine.Inputs;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.App;

public sealed class GuardianSubSceneBackTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private Scene Kingdom => _game.Scenes.Current!;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public void Entering_the_guardian_scene_says_its_content_is_not_ready_and_confirming_returns_to_the_city()
    {
        EnterGuardian();

        // The notice has to be the last of the listed windows; its text is checked by key, not by
        // translation.
        var message = Assert.IsType<OkMessage>(Ui.All[^1]);
        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
        message.Ok();
        _game.Host.Step();

        Assert.IsType<LobbySubScene>(Kingdom.ActiveSubScene);
    }

    [Fact]
    public void The_back_key_in_the_guardian_scene_returns_to_the_city_instead_of_asking_whether_to_quit()
    {
        EnterGuardian();
        // The notice must be closed and gone from the list before Escape is used, so that the key
        // reaches the scene and any OkMessage found later is a new one.
        Ui.Close<OkMessage>();
        Assert.True(_game.RunUntil(() => Ui.All.All(window => window is not OkMessage)));

        ReleaseEscape();

        Assert.IsType<LobbySubScene>(Kingdom.ActiveSubScene);
        Assert.DoesNotContain(Ui.All, window => window is OkMessage && window.IsOpen);
    }

    private void EnterGuardian()
    {
        _game.EnterCity();
        // Waits for the opening cover to go, so that it is not still up when the scene is entered.
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<OpeningEndCover>()));
        Kingdom.Active<GuardianSubScene>();
        _game.Host.Step();
        Assert.IsType<GuardianSubScene>(Kingdom.ActiveSubScene);
    }

    private void ReleaseEscape()
    {
        // Press and release each get a frame of their own, so the game sees the key down first and
        // then its release.
        InputState.Of(_game.Host.Instance).PressKey(Key.Escape);
        _game.Host.Step();
        InputState.Of(_game.Host.Instance).ReleaseKey(Key.Escape);
        _game.Host.Step();
    }
}
