/*
 * Checks the timing base of the model states: Update runs the actions that are due and reports
 * whether the state goes on, driven here by a scripted state on a clock stepped by 0.1 s.
 */
using Varnis.Client.ModelStates;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class ModelStateTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly TempAttackModel3 _model = new Engine.Objects.SceneObject("attack").AddComponent<TempAttackModel3>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Actions_due_together_run_on_one_frame_in_the_order_added_and_an_ended_state_stays_ended()
    {
        var heard = new List<string>();
        var state = new Scripted(frames: 3);
        state.AddTimeEvent(0.1f, () => heard.Add("first"));
        state.AddTimeEvent(0.1f, () => heard.Add("second"));
        state.AddTimeEvent(5f, () => heard.Add("never"));

        var going = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            going.Add(state.Update(_model));
            _host.Items.Model.Client.Host.Step(0.1f);
        }

        Assert.Equal(["first", "second"], heard);
        Assert.Equal([true, true, true, false, false], going);
    }

    private sealed class Scripted(int frames) : ModelState
    {
        private int _left = frames;

        protected override void Init(TempAttackModel3 model)
        {
        }

        /// <summary>
        /// Counts down on each call, so 3 frames give true three times and then false. The action
        /// due at 5 s is never reached, because the state ends about 0.3 s in.
        /// </summary>
        protected override bool Loop(TempAttackModel3 model) => _left-- > 0;
    }
}
