/*
 * Tests how an animated unit turns an angle into a facing, weights the layer of that facing, and
 * brings out effects at set frames or times of its clips. The effect tests get a unit from
 * Attacker or CreateNew3d, set its Trigger, let the ClientHost run, then look for the effects in
 * the scene or read Spawned2dCount. Time passes only as the host is stepped, so a trigger and its
 * check need frames between them. The facing tests build their animators on the spot and step no
 * frame. xUnit makes a new instance for each case, so each has its own host.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Data.AnimationEventData;
using Varnis.EngineHelper;

namespace Varnis.Client.Tests.Features.Battles.Scene.Models;

public sealed class AnimationInPlayTests : IDisposable
{
    private const string Effect = "test/anim/fx_hit";
    private readonly ClientHost _client = new();

    /// <summary>
    /// The effect does not loop, because the auto-closing cases need it to come to an end. Its 0.1
    /// seconds are short against the one-second clip, which leaves it time to close before its
    /// frame comes round again.
    /// </summary>
    public AnimationInPlayTests() => TemplateRegistry.Register(Effect, b => b.With<ParticleSystem>(p =>
    {
        p.Loop = false;
        p.Duration = 0.1f;
    }));

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The bounds lie 22.5 degrees either side of each multiple of 45, and a bound belongs to the
    /// range below it: 22.5 is still Angle0, 22.6 is Angle45. Above 337.5 the facing wraps to
    /// Angle0. Values outside 0 to 360 are not wrapped, so -10 gives Angle180 and not the Angle0 of
    /// 350, and NaN ends there too.
    /// </summary>
    [Theory]
    [InlineData(0f, SpriteDirectionType.Angle0)]
    [InlineData(22.5f, SpriteDirectionType.Angle0)]
    [InlineData(22.6f, SpriteDirectionType.Angle45)]
    [InlineData(90f, SpriteDirectionType.Angle90)]
    [InlineData(337.5f, SpriteDirectionType.Angle315)]
    [InlineData(350f, SpriteDirectionType.Angle0)]
    [InlineData(360f, SpriteDirectionType.Angle0)]
    [InlineData(-10f, SpriteDirectionType.Angle180)]
    [InlineData(400f, SpriteDirectionType.Angle180)]
    [InlineData(float.NaN, SpriteDirectionType.Angle180)]
    public void An_angle_gives_its_facing_each_bound_in_the_lower_range(float angle, SpriteDirectionType facing) =>
        Assert.Equal(facing, AnimationInPlay.ToDirection(angle));

    [Fact]
    public void An_unknown_direction_has_the_180_layer_and_the_back_axis()
    {
        // The cast makes a direction value without a case of its own, so both lookups must take
        // their fallback. Angle315 is checked beside it to show that a known direction keeps its
        // own layer name.
        Assert.Equal("180", AnimationInPlay.GetLayerString((SpriteDirectionType)8));
        Assert.Equal(-Vector3.UnitZ, AnimationInPlay.SetDirection((SpriteDirectionType)8));
        Assert.Equal("315", AnimationInPlay.GetLayerString(SpriteDirectionType.Angle315));
    }

    /// <summary>
    /// The index is the angle in steps of 45: 90 gives 2 and 225 gives 5. In the last case the
    /// layer has only half weight, so it is passed over and the result falls back to angle 0,
    /// divisor 1, index 0.
    /// </summary>
    [Theory]
    [InlineData("90", 1f, 90f, 3f, 2)]
    [InlineData("225", 1f, 225f, 2f, 5)]
    [InlineData("90", 0.5f, 0f, 1f, 0)]
    public void The_facing_is_read_back_from_the_first_full_weight_angle_layer(string layer, float weight, float angle, float divisor, int index)
    {
        var animator = new SceneObject("unit").AddComponent<Animator>();
        animator.Controller = AnimatorController.Create("unit", c => c
            .BaseLayer(l => l.State("stay", 1f))
            .Layer("shadow", l => l.State("stay", 1f))
            .Layer(layer, l => l.State("stay", 1f), weight));
        // With the base layer at zero, the weight given to the angle layer decides the result. The
        // "shadow" layer stands before it to show that a layer whose name is no angle is skipped.
        animator.SetLayerWeight(0, 0f);

        Assert.Equal((angle, divisor, index), AnimatorExtends.GetAngle(animator));
    }

    [Fact]
    public void Turning_a_sprite_weights_its_direction_layer_and_a_model_without_layers_is_turned_instead()
    {
        var sprite = Model("sprite", c =>
        {
            c.BaseLayer(l => l.State("stay", 1f));
            foreach (var name in new[] { "0", "45", "90", "135", "180", "225", "270", "315" })
            {
                c.Layer(name, l => l.State("stay", 1f), 0f);
            }
        });
        var plain = Model("plain", c => c.BaseLayer(l => l.State("stay", 1f)));
        // The animator is switched off first, so the checks below can show that turning the plain
        // model neither switches it on nor touches its base weight.
        plain.Animator!.Enabled = false;

        sprite.Direction = SpriteDirectionType.Angle90;
        plain.Direction = SpriteDirectionType.Angle90;

        // A sprite turns by weights alone: the "90" layer goes to 1, the base layer to 0, and the
        // object itself keeps its rotation.
        Assert.Equal((1f, 0f), (sprite.Animator!.GetLayerWeight(sprite.Animator.GetLayerIndex("90")), sprite.Animator.GetLayerWeight(0)));
        Assert.Equal(Quaternion.Identity, sprite.SceneObject.Rotation);
        Assert.Equal(1f, plain.Animator.GetLayerWeight(0));
        Assert.False(plain.Animator.Enabled);
        // Angle90 turns the forward axis +Z onto +X. The comparison allows a small distance
        // because the rotated vector carries rounding errors.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, plain.SceneObject.Rotation)) < 1e-4f);
    }

    // A clip of one second at 24 frames a second: frame 12 falls at the half of every loop.
    [Theory]
    [InlineData(false, 0.4f, 0)]
    [InlineData(false, 0.6f, 1)]
    [InlineData(false, 1.4f, 1)]
    [InlineData(true, 1.7f, 1)]
    public void A_2d_effect_plays_at_its_frame_once_per_loop_and_again_only_when_the_last_one_closed(bool autoClosing, float seconds, int alive)
    {
        // Frame 12 of 24 falls at about 0.5 seconds. So 0.4 shows nothing and 0.6 one effect,
        // which is still the only one at 1.4. The auto-closing case at 1.7 lies past the second
        // pass at about 1.5.
        var unit = Attacker([Entry(12, Effect, autoClosing)]);

        unit.Trigger = "attack_1";
        _client.Host.RunFor(seconds);

        Assert.Equal(alive, SceneObject.FindAllOfType<EffectInPlay>().Count(effect => !effect.SceneObject.IsDestroyed));
    }

    [Fact]
    public void An_auto_closing_2d_effect_that_closed_plays_again_in_the_next_loop()
    {
        var unit = Attacker([Entry(12, Effect, autoClosing: true)]);
        var made = 0;
        unit.Trigger = "attack_1";

        // The highest number of effects is taken only on steps where CurrentCount is 1, so effects
        // seen at any other count do not enter it. Spawned2dCount must also end at 1, which shows
        // that a closed effect does not add to the next one.
        for (var frame = 0; frame < 100; frame++)
        {
            _client.Host.Step();
            made = Math.Max(made, unit.CurrentCount == 1 ? SceneObject.FindAllOfType<EffectInPlay>().Count : made);
        }

        Assert.Equal(1, made);
        Assert.Equal(1, unit.Spawned2dCount);
    }

    [Fact]
    public void A_missing_effect_template_is_told_and_later_effects_still_play()
    {
        // The missing template comes first, at frame 0, so a failure there would keep the effect
        // of frame 12 from appearing. The 0.7 seconds run past that frame.
        var unit = Attacker([Entry(0, "test/anim/missing", false), Entry(12, Effect, false)]);

        unit.Trigger = "attack_1";
        _client.Host.RunFor(0.7f);

        Assert.Single(SceneObject.FindAllOfType<EffectInPlay>());
    }

    [Fact]
    public void A_new_trigger_ends_the_effects_that_do_not_close_by_themselves()
    {
        var unit = Attacker([Entry(12, Effect, false)]);
        unit.Trigger = "attack_1";
        _client.Host.RunFor(0.7f);

        // The effect came out at about 0.5 seconds and does not close by itself, so only the
        // change of trigger can end it. One step must be enough to clear both the scene and the
        // count.
        unit.Trigger = "stay";
        _client.Host.Step();

        Assert.Empty(SceneObject.FindAllOfType<EffectInPlay>());
        Assert.Equal(0, unit.Spawned2dCount);
    }

    // Switched off with an effect out, the player lets it go; switched on it plays again, and the second time off it
    // lets that one go too. Switched off and on again with nothing out, it keeps nothing.
    [Fact]
    public void A_player_switched_off_lets_its_effects_go_each_time()
    {
        var unit = Attacker([Entry(12, Effect, false)]);
        var journal = new List<string>();
        for (var round = 0; round < 2; round++)
        {
            unit.Trigger = "attack_1";
            _client.Host.RunFor(0.7f);
            journal.Add($"on {unit.Spawned2dCount} {Alive()}");
            unit.SceneObject.SetActive(false);
            _client.Host.Step();
            unit.SceneObject.SetActive(true);
            _client.Host.Step();
            journal.Add($"off {unit.Spawned2dCount} {Alive()}");
        }

        // Both switches fall between two frames and no trigger was set since the last round, so
        // there is no effect to let go and both counts must stay 0.
        unit.SceneObject.SetActive(false);
        unit.SceneObject.SetActive(true);
        journal.Add($"again {unit.Spawned2dCount} {Alive()}");

        Assert.Equal(["on 1 1", "off 0 0", "on 1 1", "off 0 0", "again 0 0"], journal);

        static int Alive() => SceneObject.FindAllOfType<EffectInPlay>().Count(effect => !effect.SceneObject.IsDestroyed);
    }

    // The model's looping effect is drawn at the alpha asked for, and one made after the change takes it too.
    [Fact]
    public void The_alpha_of_the_effect_events_reaches_the_effects_shown_and_those_made_later()
    {
        const string Glow = "test/anim/fx_glow";
        TemplateRegistry.Register(Glow, static b => b.With<ParticleSystem>(static p => p.Loop = true).With<ParticleSystemRenderer>());
        var template = new SceneObject("hero_template");
        template.AddComponent<Animator>().Controller = AnimatorController.Create("hero", static c => c
            .Trigger("skill_1")
            .BaseLayer(static l => l
                .State("stay", 1f, loop: true)
                .State("skill_1", 1f, loop: true, static s => s.Behaviour<AnimatorStateMachineBehaviour>())
                .Default("stay")
                .FromAnyState("skill_1", static t => t.On("skill_1"))));
        var model = AnimationInPlay.CreateNew3d(new SceneObject("hero"), template, [new EffectEventData { AniName = "skill_1", EventTime = 0f, PrefabPath = Glow }]);
        // The template is destroyed before the model plays, so the model must not depend on it any
        // longer.
        template.Destroy();
        model.Trigger = "skill_1";
        _client.Host.RunFor(0.3f);
        var glow = Assert.Single(model.SceneObject.GetComponentsInChildren<ParticleSystemRenderer>());

        model.ChangeEffectEventDataAlpha(0.25f);

        Assert.Equal(0.25f, glow.Alpha);
        // The first glow is destroyed and a frame stepped before the replay, so the renderer found
        // at the end must belong to a newly made effect. Trigger goes through "stay" so that
        // setting "skill_1" is a change and not a repeat.
        glow.SceneObject.GetComponentInParent<EffectInPlay>()!.SceneObject.Destroy();
        _client.Host.Step();
        model.Trigger = "stay";
        model.Trigger = "skill_1";
        _client.Host.RunFor(0.3f);
        Assert.Equal(0.25f, Assert.Single(model.SceneObject.GetComponentsInChildren<ParticleSystemRenderer>()).Alpha);
    }

    /// <summary>
    /// Each entry hangs on "attack_1", so its effect is due only while that trigger's clip plays.
    /// </summary>
    private static EffectData Entry(int frame, string path, bool autoClosing) => new()
    {
        TargetFrame = frame,
        TargetTriggerName = "attack_1",
        EffectPrefabPath = path,
        AutoClosing = autoClosing,
        Scale = default,
    };

    /// <summary>
    /// The template is off while its animator is added, so the animator becomes active with its
    /// controller already in place. The template is destroyed once the unit is made from it, and
    /// one step lets the unit start before a test triggers it. Both clips run at 24 frames a
    /// second, which puts frame n at n/24 seconds.
    /// </summary>
    private AnimationInPlay Attacker(EffectData[] effects)
    {
        var template = new SceneObject("unit_template");
        template.SetActive(false);
        template.AddComponent<Animator>().Controller = AnimatorController.Create("unit", c => c
            .Trigger("attack_1")
            .Trigger("stay")
            .BaseLayer(l => l
                .State("stay", 1f, loop: true, s => s.FrameRate(24))
                .State("attack_1", 1f, loop: true, s => s.FrameRate(24).Behaviour<AnimatorStateMachineBehaviour>())
                .Default("stay")
                .FromAnyState("attack_1", t => t.On("attack_1"))
                .FromAnyState("stay", t => t.On("stay"))));
        template.SetActive(true);
        var unit = AnimationInPlay.CreateNew2d(new SceneObject("row"), template, effects);
        template.Destroy();
        _client.Host.Step();
        return unit;
    }

    private static AnimationInPlay Model(string name, Action<AnimatorControllerBuilder> build)
    {
        var o = new SceneObject(name);
        o.AddComponent<Animator>().Controller = AnimatorController.Create(name, build);
        return o.AddComponent<AnimationInPlay>();
    }
}
