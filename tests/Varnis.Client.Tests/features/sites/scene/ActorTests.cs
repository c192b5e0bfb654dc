/*
 * Checks an actor whose model may arrive after it was told what to play. Triggers set early are
 * held and given to the model when it comes, a record moves the actor, and models loaded by path
 * are kept and shown again when their path is asked for. The constructor builds one template whose
 * controller all the models use. The theories drive the actor through words in a string and then
 * look at the animator's state and the actor's children.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Templates;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Sites.Scene;

public sealed class ActorTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SceneObject _template;

    public ActorTests()
    {
        _template = new SceneObject("model_template");
        // The template stays inactive until its animator has its controller.
        _template.SetActive(false);
        // All three states loop, so the model stays in a state until a trigger moves it. The
        // transitions start from any state, so the order of the triggers doesn't matter.
        _template.AddComponent<Animator>().Controller = AnimatorController.Create("actor_model", c => c
            .Trigger("a")
            .Trigger("b")
            .BaseLayer(l => l
                .State("idle", 1f, loop: true)
                .State("a", 1f, loop: true)
                .State("b", 1f, loop: true)
                .Default("idle")
                .FromAnyState("a", t => t.On("a"))
                .FromAnyState("b", t => t.On("b"))));
        _template.SetActive(true);
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Steps, in order: "model" places the model, "a!" asks for a with new-state-only, "a" without, "idle" puts the
    /// model back to idle, "off" and "on" switch the actor, "wait" lets 31 s pass, "a?" is the one-argument form.
    /// </summary>
    [Theory]
    [InlineData("model a! idle a!", "idle")]
    [InlineData("model a! idle a", "a")]
    [InlineData("a! b! model", "b")]
    [InlineData("a! wait model", "idle")]
    [InlineData("off a? on model", "idle")]
    [InlineData("off a! on model", "a")]
    [InlineData("model a! model", "a")]
    [InlineData("model a! model a!", "a")]
    public void Triggers_wait_for_the_model_and_only_the_last_of_them_is_applied(string steps, string state)
    {
        var actor = ActorSystem.Play(new SceneObject("site"), "actor", default(ActorDataRecord));
        // In "model a! idle a!" the second a! is dropped because a was already the last trigger
        // asked for, even though the animator is back in idle. A plain "a" in its place goes
        // through.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "model":
                    actor.SetModel(_template);
                    // A short update lets the new model take up its default state or a trigger
                    // that was held for it.
                    Animator(actor).Update(0.01f);
                    break;
                case "a!":
                    actor.SetTrigger("a", newStateOnly: true);
                    break;
                case "b!":
                    actor.SetTrigger("b", newStateOnly: true);
                    break;
                case "a":
                    actor.SetTrigger("a", newStateOnly: false);
                    break;
                case "a?":
                    // Differs from a! on a switched-off actor: this call is dropped, so "off a? on
                    // model" ends in idle, while "off a! on model" ends in a.
                    actor.SetTrigger("a");
                    break;
                case "idle":
                    // Goes straight to the animator, so the actor still remembers a as its last
                    // trigger.
                    Animator(actor).Play("idle");
                    break;
                case "off":
                    actor.SetActive(false);
                    break;
                case "on":
                    actor.SetActive(true);
                    break;
                case "wait":
                    // One second past the wait, so a trigger held for the model has expired and
                    // the model stays in idle.
                    _client.Host.DeviceTime.Advance(Actor.ModelWait + TimeSpan.FromSeconds(1));
                    break;
            }

            // Before the model exists there is no animator to update, and the helper would fail on
            // the null model.
            if (actor.CreatedModel)
            {
                Animator(actor).Update(0.01f);
            }
        }

        Assert.True(Animator(actor).GetCurrentAnimatorStateInfo(0).IsName(state), Animator(actor).GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// With a duration of zero the actor stays where it is and does not jump to the end point.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(0f, false)]
    public void A_played_record_moves_the_actor_unless_its_duration_is_zero(float seconds, bool moves)
    {
        var actor = ActorSystem.Play(new SceneObject("site"), "actor", default(ActorDataRecord));
        actor.SetPosition(Vector3.Zero);

        actor.Play(new ActorDataRecord(Vector3.Zero, new Vector3(10, 0, 0), TimeSpan.FromSeconds(seconds)));
        // In the zero case the target is not reached, so this uses up its whole allowance before
        // the position is checked.
        _client.RunUntil(() => actor.SceneObject.Position == new Vector3(10, 0, 0), 600);

        Assert.Equal(moves ? new Vector3(10, 0, 0) : Vector3.Zero, actor.SceneObject.Position);
        // The record is kept even when it causes no movement.
        Assert.Equal(TimeSpan.FromSeconds(seconds), actor.Record.MovementDuration);
    }

    /// <summary>
    /// A pooled site view's actor that goes from model to model shows again the model it had for a path, and its
    /// animators and triggers are those of the shown model alone. "A", "B", "C": the model of that path is asked for;
    /// "late" asks for a path not loaded before and leaves its load running, so that it arrives after the next step.
    /// </summary>
    [Theory]
    [InlineData("A B A", "A", 2)]
    [InlineData("A B A B", "B", 2)]
    [InlineData("A B C A", "A", 3)]
    [InlineData("A B late A", "A", 2)]
    [InlineData("A late B", "B", 2)]
    public void A_model_replaced_by_a_path_comes_back_for_that_path_and_only_the_shown_one_plays(string steps, string shown, int made)
    {
        // Models given by path are loaded through the asset system, which the tests with a ready
        // template don't need.
        ClientHost.Add<AssetSystem>("assets");
        var paths = new Dictionary<string, string>();
        foreach (var name in "A B C late".Split(' '))
        {
            // The random suffix gives every case paths that were not loaded before, so "late"
            // really has a load to wait for.
            var path = "test/actor_model_" + name + "_" + Guid.NewGuid().ToString("N");
            paths[name] = path;
            TemplateRegistry.Register(path, b => b.With<Animator>(a => a.Controller = _template.GetComponent<Animator>()!.Controller));
        }

        var actor = ActorSystem.Play(new SceneObject("site"), "actor", default(ActorDataRecord));
        var models = new Dictionary<string, SceneObject>();
        // Set before any model exists and not repeated, so the final check on state a shows that
        // the trigger is handed on to whichever model is shown.
        actor.SetTrigger("a", newStateOnly: false);
        foreach (var step in steps.Split(' '))
        {
            actor.SetModel(paths[step]);
            if (step != "late")
            {
                // A path seen before has to bring back the very same object; a new path has to
                // bring one that is not among those already kept.
                Assert.True(_client.RunUntil(() => models.TryGetValue(step, out var before) ? ReferenceEquals(actor.Model, before) : actor.Model is { } model && !models.ContainsValue(model), 20), step);
                models.TryAdd(step, actor.Model!);
            }
        }

        // The condition stays false, so the full allowance runs and the late load has time to
        // arrive and, wrongly, to replace the shown model.
        _client.RunUntil(() => false, 10);
        Assert.Same(models[shown], actor.Model);
        // Counts hidden models as well as the shown one. "A B late A" leaves 2, so a load that has
        // been overtaken makes no model.
        Assert.Equal(made, actor.SceneObject.Children.Count);
        Assert.Equal([models[shown]], actor.SceneObject.Children.Where(static child => child.ActiveSelf));
        // Replaced models keep their animators, but the actor's handlers have to list the shown
        // model's alone.
        Assert.Equal([models[shown].GetComponent<Animator>()], actor.AnimatorStateHandlers.Select(static handler => handler.Animator));
        Assert.True(Animator(actor).GetCurrentAnimatorStateInfo(0).IsName("a"), Animator(actor).GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// Needs a model to be present; the tests call it after one has been set.
    /// </summary>
    private static Animator Animator(Actor actor) => actor.Model!.GetComponent<Animator>()!;
}
