/*
 * Checks that creating a battle model holder and changing its model both finish over frames, not
 * on the call, by running either routine inside Track on a behaviour and looking at the finished
 * list before and after stepping.
 */
using System.Collections;
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class BattleModelBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    // Each routine takes one frame: done and finished only after it.
    [Theory]
    [InlineData("create")]
    [InlineData("change")]
    public void The_holders_routines_end_a_frame_later(string routine)
    {
        var battle = ClientHost.Add<RoutineRunner>("battle");
        var finished = new List<string>();
        IEnumerator run = routine == "create"
            ? BattleModelBehaviour.CreateNew(battle.SceneObject, made => finished.Add(made.SceneObject.Name))
            : new SceneObject("models", battle.SceneObject).AddComponent<BattleModelBehaviour>().OnChangeModel();

        battle.StartRoutine(Track(run, finished));
        Assert.Empty(finished);

        _client.Host.Step();
        _client.Host.Step();

        Assert.Equal(routine == "create" ? ["BattleModelBehaviour", "done"] : ["done"], finished);
        // Creating adds one child named after the holder under the battle object, and changing the
        // model leaves the existing holder as the only child.
        Assert.Equal(routine == "create" ? ["BattleModelBehaviour"] : ["models"], battle.SceneObject.Children.Select(static child => child.Name));
    }

    /// <summary>
    /// Waits for the inner routine before adding "done", so the list also shows that the creation
    /// callback came before the end.
    /// </summary>
    private static IEnumerator Track(IEnumerator routine, List<string> finished)
    {
        yield return routine;
        finished.Add("done");
    }

    private sealed class RoutineRunner : Behaviour;
}
