/*
 * Checks the kind of actor that Play2 returns, which plays its animation through a model object
 * that carries a trigger and an effect switch. Models come from a template together with effect
 * events. The tests cover when a record's template is taken, how triggers and effect use reach the
 * model, when clip handlers run, and how taps are passed on. They also hold that ActorSystem.Stop
 * does not touch these actors and that a path without a template yields no model.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.Tests.Features.Sites.Scene;

public sealed class ActorUsingAnimationInPlayTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SceneObject _template;

    public ActorUsingAnimationInPlayTests()
    {
        ClientHost.Add<AssetSystem>("AssetSystem");
        _template = new SceneObject("unit_template");
        _template.SetActive(false);
        // The attack state lasts half a second and doesn't loop, so its clip comes to an end and
        // the end handler can run.
        _template.AddComponent<Animator>().Controller = AnimatorController.Create("animated_model", c => c
            .Trigger("attack")
            .BaseLayer(l => l
                .State("idle", 1f, loop: true)
                .State("attack", 0.5f)
                .Default("idle")
                .FromAnyState("attack", t => t.On("attack"))));
        _template.SetActive(true);
    }

    public void Dispose() => _client.Dispose();

    // An animated model is taken from a record only with its effect events; the move starts either way.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_played_records_template_is_taken_only_with_effects_and_the_move_starts_anyway(bool withEffects, bool modelled)
    {
        var actor = ActorSystem.Play2(new SceneObject("field"), "march", default);
        actor.SetPosition(Vector3.Zero);

        // An empty list counts as having effects; null is what keeps the template from being
        // taken.
        actor.Play(new ActorDataRecord(Vector3.Zero, new Vector3(4, 0, 0), TimeSpan.FromSeconds(1), _template, withEffects ? [] : null));
        // Both cases wait for the end point, since the move doesn't depend on the model.
        _client.RunUntil(() => actor.SceneObject.Position == new Vector3(4, 0, 0), 300);

        Assert.Equal((modelled, new Vector3(4, 0, 0)), (actor.CreatedModel, actor.SceneObject.Position));
    }

    // "effects" switches effect use on before the trigger, which hands it to the model.
    [Theory]
    [InlineData("attack model", "attack", false)]
    [InlineData("effects model attack", "attack", true)]
    [InlineData("model effects", "", false)]
    public void A_trigger_reaches_the_models_player_with_the_effect_use(string steps, string trigger, bool effectUsing)
    {
        // In "attack model" the trigger comes first and is held until the model is set. In "model
        // effects" no trigger follows, so the model's own effect flag stays false.
        var actor = ActorSystem.Play2(new SceneObject("field"), "march", default);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "model":
                    actor.SetModel(_template, [], null);
                    break;
                case "effects":
                    actor.SetUseEffect(true);
                    break;
                // Any word that isn't a step name is sent as a trigger.
                default:
                    actor.SetTrigger(step);
                    break;
            }
        }

        Assert.Equal((trigger, effectUsing), (actor.Model!.Trigger, actor.Model.EffectUsing));
    }

    [Fact]
    public void Clip_handlers_run_when_the_models_clip_begins_and_ends()
    {
        var actor = ActorSystem.Play2(new SceneObject("field"), "march", default);
        // The model is in place before the handlers are added, and the handlers before the
        // trigger, so both the beginning and the end of the clip are seen.
        actor.SetModel(_template, [], null);
        var seen = new List<string>();
        actor.AddAnimationBeginHandler("attack", () => seen.Add("begin"));
        actor.AddAnimationEndHandler("attack", () => seen.Add("end"));

        actor.SetTrigger("attack");
        // Stops as soon as both have run; the comparison then checks that begin came before end.
        _client.RunUntil(() => seen.Count == 2, 200);

        Assert.Equal(["begin", "end"], seen);
    }

    [Fact]
    public void A_tap_is_reported_with_its_world_position_and_only_to_a_listener()
    {
        var actor = ActorSystem.Play2(new SceneObject("field"), "march", default);
        var picker = ActorPickerBehaviour.Attach(actor, Vector3.One);
        // Nobody listens yet, so the tap is refused and can go to something else.
        Assert.False(picker.Take(new Vector3(1, 0, 2)));

        var taps = new List<Vector3>();
        // This actor's click event passes the world position along, so the list can be the
        // listener itself.
        actor.OnClick += taps.Add;

        Assert.True(picker.Take(new Vector3(3, 0, 5)));
        Assert.Equal([new Vector3(3, 0, 5)], taps);
    }

    [Fact]
    public void A_stop_by_name_leaves_animated_actors_alone()
    {
        var field = new SceneObject("field");
        ActorSystem.Play2(field, "march", default);

        // The actor is active and has this very name, so its kind is what spares it.
        ActorSystem.Stop("march");
        // Gives a destruction time to show before the children are read.
        _client.Host.Step();

        Assert.Equal(["march"], field.Children.Select(static child => child.Name));
    }

    [Fact]
    public void A_model_whose_template_is_missing_is_never_made()
    {
        // Passing a path and an effect array makes an actor that loads its own model.
        EffectEventData[] effects = [];
        var actor = ActorSystem.Play(new SceneObject("field"), "march", "no/such/model", effects);

        _client.Host.Step();

        // The path is kept as given even though nothing could be loaded from it.
        Assert.Equal(("no/such/model", false), (actor.Path, actor.CreatedModel));
    }
}
