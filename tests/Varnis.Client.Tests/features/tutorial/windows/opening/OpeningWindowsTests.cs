/*
 * Opens the rain effect and the district intro in a running game and checks how each one leaves
 * the screen. The static constructor registers the looping sounds once for the class, while a
 * fresh GameHost enters the city before each test and is disposed after it. The tests open windows
 * through UiSystem, advance frames through the host and then read visibility, ambience and elapsed
 * time.
 */
using Engine.Audio;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Client.UI.District;

namespace Varnis.Client.Tests.Features.Tutorial.Windows.Opening;

public sealed class OpeningWindowsTests : IDisposable
{
    private const string Wind = "audio/amb/tests/wind";

    private readonly GameHost _game = new();

    static OpeningWindowsTests()
    {
        foreach (var loop in new[] { EnvironmentEffect.RainLoop, EnvironmentEffect.ThunderLoop, Wind })
        {
            SoundTemplates.Register(loop, 10f, loop: true, new AudioSettings { Type = AudioType.Ambience });
        }
    }

    public OpeningWindowsTests() => _game.EnterCity();

    private static AudioSystem Audio => AudioSystem.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRain_ReplacesOtherAmbience_AndOnAClose_PlaysItsEndStopsBothLoopsAndThenCloses()
    {
        Audio.PlayAmbience(Wind, false);
        _game.Host.StepFrames(2);

        UiSystem.Instance!.Open<EnvironmentEffect>();
        _game.Host.StepFrames(2);
        Assert.Null(Audio.FindAmbience(Wind));
        Assert.NotNull(Audio.FindAmbience(EnvironmentEffect.RainLoop));
        Assert.NotNull(Audio.FindAmbience(EnvironmentEffect.ThunderLoop));

        UiSystem.Instance.Close<EnvironmentEffect>();
        _game.Host.StepFrames(2);
        // Close only starts the ending: two frames later the window must still be visible, and it
        // has to be gone within the next 120. The loops get up to 300 frames more.
        Assert.True(UiSystem.Instance.IsVisible<EnvironmentEffect>());

        Assert.True(_game.RunUntil(() => !UiSystem.Instance.IsVisible<EnvironmentEffect>(), maxFrames: 120));
        Assert.True(_game.RunUntil(() => Audio.FindAmbience(EnvironmentEffect.RainLoop) is null && Audio.FindAmbience(EnvironmentEffect.ThunderLoop) is null, maxFrames: 300));
    }

    [Fact]
    public void TheDistrictIntro_ClosesOnItsSkipButton_OrWhenItHasPlayed()
    {
        var intro = UiSystem.Instance!.Open<DistrictOpening>()!;
        _game.Host.Step();
        intro.Find<Engine.UI.Controls.Button>(DistrictOpening.SkipButton)!.OnClick.Invoke();
        _game.Host.Step();
        Assert.False(UiSystem.Instance.IsVisible<DistrictOpening>());

        UiSystem.Instance.Open<DistrictOpening>();
        // Taken right after Open, so the difference below is the intro's own running time, allowed
        // to be 0.1 s short or 0.3 s long.
        var start = EngineTime.Time;
        Assert.True(_game.RunUntil(() => !UiSystem.Instance.IsVisible<DistrictOpening>(), maxFrames: 400));
        Assert.InRange(EngineTime.Time - start, OpeningTemplates.OpeningSeconds - 0.1f, OpeningTemplates.OpeningSeconds + 0.3f);
    }
}
