/*
 * Exercises TutorialSystem in two ways: finding a step class by its stored name, and the life of a
 * runner whose stored step has no class. The lookup tests need only the static FindStep. The life
 * test stores a step name in the user's profile, creates the runner, moves the camera so the map
 * synchronises, and waits for the log line. It then destroys the runner and expects its scripted
 * records to leave the managers with it.
 */
using Engine.Objects;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Tutorial.Legacy;

/// <summary>The older tutorial runner in a signed-in game on the kingdom map.</summary>
public sealed class TutorialSystemTests : IDisposable
{
    private readonly GameHost _game = new();

    public TutorialSystemTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The runner reads its step on a map synchronisation, so the field must be active before a
        // test starts.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// TutorialSystem is a real component, yet its name gives null: existing as a class is not
    /// enough, it must be in the steps' namespace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("NoSuchStep")]
    [InlineData("../TutorialSystem")]
    [InlineData("TutorialSystem")]
    public void Only_a_component_of_the_steps_own_namespace_names_a_step(string name) => Assert.Null(TutorialSystem.FindStep(name));

    // The client holds no step classes; these two stand in the steps' namespace of the test assembly.
    [Theory]
    [InlineData(nameof(Tutorials.SampleStep), true)]
    [InlineData(nameof(Tutorials.NotAStep), false)]
    public void A_stored_name_makes_only_a_step_class(string name, bool found) =>
        Assert.Equal(found ? typeof(Tutorials.SampleStep) : null, TutorialSystem.FindStep(name, typeof(TutorialSystemTests).Assembly));

    [Fact]
    public void A_step_without_its_class_is_logged_and_leaves_the_runner_idle_until_it_goes_away_taking_its_records()
    {
        // Stored before the runner exists, so it is there when the runner reads it.
        My.User!.Profile.SetString("TutorialStep", "NoSuchStep");
        var runner = new SceneObject(nameof(TutorialSystem)).AddComponent<TutorialSystem>();
        var second = new SceneObject(nameof(TutorialSystem)).AddComponent<TutorialSystem>();
        var user = Assert.Single(runner.Entities.AddUsers([("Scripted", new Hex(420, 420), 3, string.Empty)], 1));

        // The first synchronisation of the map after the runner woke lets it read the step.
        FieldCameraBehaviour.MoveImmediately(new Hex(430, 430).World3D.ToEngineForm());
        Assert.True(_game.RunUntil(() => _game.Lines.Containing(TutorialSystem.MissingStepLog + "NoSuchStep").Count > 0));

        Assert.Same(runner, TutorialSystem.Instance);
        // The first runner stays the Instance, and the later one destroys its own object.
        Assert.True(second.SceneObject.IsDestroyed);
        // Play stays true although no step could be made; it turns false only once the runner is
        // gone.
        Assert.True(TutorialSystem.Play);
        Assert.NotNull(_game.Game.Managers.UserManager.FindByInstanceId(user.Record.InstanceId));

        runner.SceneObject.Destroy();
        // Destruction and the clean-up that follows it are given two frames to finish.
        _game.Host.StepFrames(2);

        Assert.False(TutorialSystem.Play);
        Assert.Null(_game.Game.Managers.UserManager.FindByInstanceId(user.Record.InstanceId));
    }
}

