/*
 * Steps a client host frame by frame and compares the alpha, scale and position that tweens leave
 * on a UI element. Make builds an element whose tween starts when the element is shown, and Frames
 * records one value after each step. The frame time set in the constructor turns durations into
 * frame counts, so a one-second tween takes four frames.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Tweens;

public sealed class UITweenTests : IDisposable
{
    private readonly ClientHost _client = new();

    public UITweenTests()
    {
        ClientHost.Add<Log>("Log");
        // A quarter is exact in binary floating point, so the poses can be compared without a
        // tolerance.
        _client.Host.FrameDelta = 0.25f;
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AnAlphaTweenWithItsDefaults_FadesItsElementIn_OverOneSecond_EachTimeItIsShown()
    {
        var (element, tween) = Make<UITweenAlpha>();
        var group = element.GetComponent<CanvasGroup>()!;

        Assert.Equal(0f, group.Alpha);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], Frames(5, () => group.Alpha));
        Assert.False(tween.IsPlaying);

        element.SetActive(false);
        element.SetActive(true);

        // The replay reaches 0.5 on its first frame, where the first showing reached only 0.25.
        Assert.Equal([0.5f, 0.75f, 1f], Frames(3, () => group.Alpha));
    }

    [Fact]
    public void AReversePlay_RunsFromTheEndPoseToTheStart_ThenCallsBack_AndAForwardPlayNever()
    {
        var (element, tween) = Make<UITweenScale>(t =>
        {
            t.From = Vector3.Zero;
            t.To = new Vector3(2f);
        });
        var reversed = 0;
        tween.OnReverseCallback += () => reversed++;
        // Four frames finish the forward play; the fifth leaves room for a callback that must not
        // come.
        _client.Host.StepFrames(5);
        Assert.Equal(0, reversed);

        tween.PlayReverse();

        // PlayReverse moves the element before any frame runs: a quarter of the way from 2 to 0 is
        // 1.5. Three frames then reach 0, and the callback follows one frame later.
        Assert.Equal(new Vector3(1.5f), element.LocalScale);
        Assert.Equal([1f, 0.5f, 0f], Frames(3, () => element.LocalScale.X));
        Assert.Equal(0, reversed);
        _client.Host.Step();
        Assert.Equal(1, reversed);
    }

    [Fact]
    public void APingPongTween_SwingsBetweenItsPoses_UntilItsElementIsHidden()
    {
        var (element, tween) = Make<UITweenPosition>(t =>
        {
            t.PlayType = PLAY_TYPE.PingPong;
            t.To = new Vector3(40f, 0f, 0f);
        });
        var rect = element.GetComponent<RectTransform>()!;

        Assert.Equal([10f, 20f, 30f, 40f, 30f, 20f, 10f, 0f, 10f], Frames(9, () => rect.AnchoredPosition.X));

        element.SetActive(false);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void ALoopTween_StartsEveryPassFromItsStartPose_AfterItsDelayOnce()
    {
        var (element, _) = Make<UITweenAlpha>(t =>
        {
            t.PlayType = PLAY_TYPE.Loop;
            t.Duration = 0.5f;
            t.Delay = 0.5f;
        });
        var group = element.GetComponent<CanvasGroup>()!;

        // The frame that ends the half-second delay also takes the first step, hence 0 and then
        // 0.5. Later passes go from 1 straight to 0.5, with no second delay.
        Assert.Equal([0f, 0.5f, 1f, 0.5f, 1f, 0.5f], Frames(6, () => group.Alpha));
    }

    private (SceneObject Element, T Tween) Make<T>(Action<T>? settings = null)
        where T : UITween
    {
        var canvas = UiFactory.CreateCanvas();
        var element = UiFactory.CreateRect("element", canvas.SceneObject, new Vector2(10f, 10f)).SceneObject;
        // Hidden while the tween is added, so that the settings are in place before showing the
        // element starts the play.
        element.SetActive(false);
        var tween = element.AddComponent<T>();
        settings?.Invoke(tween);
        element.SetActive(true);
        return (element, tween);
    }

    private float[] Frames(int count, Func<float> read)
    {
        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            _client.Host.Step();
            values[i] = read();
        }

        return values;
    }
}
