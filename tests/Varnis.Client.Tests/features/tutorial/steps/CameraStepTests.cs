/*
 * Plays the zoom and focus steps and checks where they leave the field camera and the city camera.
 * Tests put named objects in the fixture, play a row whose numbers are text, then run frames until
 * a set time or until Finish. Results for the plain steps are read from FieldRig or the static
 * TutorialFieldCameraBehaviour, and those for the Lobby variants from LobbyRig.
 */
using System.Numerics;
using Engine.Timing;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

// The table's numbers are written with a point; the player's culture must not change how they read.
public sealed class CameraStepTests : IDisposable
{
    /// <summary>
    /// In German a point separates groups of digits, so a parse bound to the culture would read
    /// "0.5" as 5. It is set before the fixture is built and restored after the fixture is gone.
    /// </summary>
    private readonly CultureScope _culture = new("de-DE");
    private readonly TutorialFixture _tutorial = new();

    public void Dispose()
    {
        _tutorial.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// From 1 to 2 over 0.5 seconds, the rate at 0.25 is 1 + 1 * 0.25 / 0.5 = 1.5. Rows with a
    /// zero, negative or unreadable time have no midpoint, so their at is 0 and the middle check is
    /// skipped.
    /// </summary>
    [Theory]
    [InlineData("1", "2", "0.5", 0.25f, 1.5f)]
    [InlineData("2", "1", "0.5", 0.25f, 1.5f)]
    [InlineData("1", "3", "0", 0f, 3f)]
    [InlineData("1", "3", "-1", 0f, 3f)]
    [InlineData("x", "2", "y", 0f, 2f)]
    public void AZoom_StartsAtItsFirstRate_MovesLinearly_AndEndsExactlyOnItsLast(string from, string to, string seconds, float at, float midway)
    {
        var start = EngineTime.Time;
        var step = _tutorial.Play<CameraZoom>(Row(1, "CameraZoom", 0, from, to, seconds));
        // Read before any frame runs, so even a zoom of no time must first show its starting rate.
        // The expected value goes through TutorialValues.Float because "x" is no number.
        Assert.Equal(TutorialValues.Float(from), TutorialFieldCameraBehaviour.ZoomRate);

        if (at > 0f)
        {
            _tutorial.RunUntilTime(start, at);
            Assert.InRange(TutorialFieldCameraBehaviour.ZoomRate, midway - 0.05f, midway + 0.05f);
            Assert.False(step.Finish);
        }

        Assert.True(_tutorial.Game.RunUntil(() => step.Finish, maxFrames: 60));
        // Compared without tolerance: the last frame has to set the target itself and not stop
        // just short of it.
        Assert.Equal(float.Parse(to, System.Globalization.CultureInfo.InvariantCulture), TutorialFieldCameraBehaviour.ZoomRate);
    }

    [Fact]
    public void TheLobbyZoom_WorksOnTheCityCamera()
    {
        var step = _tutorial.Play<CameraZoomLobby>(Row(1, "CameraZoomLobby", 0, "0.5", "1.5", "0.2"));

        Assert.True(_tutorial.Game.RunUntil(() => step.Finish, maxFrames: 60));
        Assert.Equal(1.5f, _tutorial.LobbyRig.ZoomRate);
        // The field camera keeps its rate of 1, which shows that the two zooms do not share a
        // camera.
        Assert.Equal(1f, TutorialFieldCameraBehaviour.ZoomRate);
    }

    [Fact]
    public void AFocusOfNoTime_JumpsTheCameraAndFinishesAtOnce()
    {
        _tutorial.Named("castle", new Vector3(4f, 0f, 8f));

        var step = _tutorial.Play<Focus>(Row(1, "Focus", 0, "castle", "0"));

        Assert.True(step.Finish);
        Assert.Equal(new Vector3(4f, 0f, 8f), _tutorial.FieldRig.Focus);
        // The camera sits 10 above and 5 behind its focus: (4, 0, 8) becomes (4, 0 + 10, 8 - 5).
        Assert.Equal(new Vector3(4f, 10f, 3f), TutorialFieldCameraBehaviour.MainCamera!.SceneObject.Position);
    }

    [Fact]
    public void AFocusGlide_TakesItsTime_AndFinishesOnArrival()
    {
        _tutorial.Named("camp", new Vector3(10f, 0f, 0f));
        var start = EngineTime.Time;

        var step = _tutorial.Play<FocusLobby>(Row(1, "FocusLobby", 0, "camp", "0.5"));
        _tutorial.RunUntilTime(start, 0.25f);
        Assert.False(step.Finish);
        // Half of the 0.5 seconds should cover half of the 10 units, so about 5, with one unit of
        // slack for frame steps.
        Assert.InRange(_tutorial.LobbyRig.Focus.X, 4f, 6f);

        Assert.True(_tutorial.Game.RunUntil(() => step.Finish, maxFrames: 60));
        Assert.Equal(new Vector3(10f, 0f, 0f), _tutorial.LobbyRig.Focus);
        Assert.InRange(EngineTime.Time - start, 0.49f, 0.55f);
    }

    [Fact]
    public void AnAttach_ChasesTheObject_ThenFollowsIt()
    {
        var troop = _tutorial.Named("troop_1", new Vector3(6f, 0f, 0f));

        // The chase eases in: its last stretch shrinks in proportion to what is left, whatever the time asked.
        var step = _tutorial.Play<FocusAttach>(Row(1, "FocusAttach", 0, "troop_1", "0.3"));
        Assert.True(_tutorial.Game.RunUntil(() => step.Finish, maxFrames: 200));
        // The object moves only after the step has finished. Reaching the new spot within one
        // frame proves that the camera is now tied to it and not merely parked where the chase
        // ended.
        troop.Position = new Vector3(9f, 0f, 2f);
        _tutorial.Frames();

        Assert.Equal(new Vector3(9f, 0f, 2f), _tutorial.FieldRig.Focus);
        Assert.Same(troop, _tutorial.FieldRig.Followed);
    }

    [Fact]
    public void AnAttachToAnInactiveObject_FinishesAtOnce_AndLeavesTheCamera()
    {
        _tutorial.Named("troop_2", new Vector3(6f, 0f, 0f)).SetActive(false);

        var step = _tutorial.Play<FocusLobbyAttach>(Row(1, "FocusLobbyAttach", 0, "troop_2", "1"));
        // The extra frames give a chase started by mistake the time to move the focus away from
        // zero.
        _tutorial.Frames(3);

        Assert.True(step.Finish);
        Assert.Equal(Vector3.Zero, _tutorial.LobbyRig.Focus);
    }

    [Fact]
    public void AReleasedFocus_NoLongerHearsTheCamerasArrival()
    {
        _tutorial.Named("camp", new Vector3(10f, 0f, 0f));
        var step = _tutorial.Play<Focus>(Row(1, "Focus", 0, "camp", "0.2"));

        // Released while the glide is still under way. The camera completes its move on its own,
        // but the step stays unfinished because it no longer listens.
        step.Release();
        _tutorial.Frames(30);

        Assert.False(step.Finish);
        Assert.Equal(new Vector3(10f, 0f, 0f), _tutorial.FieldRig.Focus);
    }

    /// <summary>
    /// Unlike the zooms, which accept "y" as a time, a focus refuses an unreadable or absent time,
    /// and the message tells which value is wrong.
    /// </summary>
    [Theory]
    [InlineData(null, "1", "Not Exist Varnis.Client.Tutorials.Focus.Value1")]
    [InlineData("camp", "soon", "Invalid Value Varnis.Client.Tutorials.Focus.Value2")]
    [InlineData("camp", null, "Invalid Value Varnis.Client.Tutorials.Focus.Value2")]
    public void AFocusRow_WithoutAnObjectOrANumber_IsRefused(string? name, string? seconds, string message)
    {
        var step = new Engine.Objects.SceneObject("Focus").AddComponent<Focus>();

        var refused = Assert.Throws<InvalidOperationException>(() => step.Initialize(new Varnis.Data.TutorialData { Key = 1, Action = "Focus", Value1 = name, Value2 = seconds }));

        Assert.Equal(message, refused.Message);
    }
}
