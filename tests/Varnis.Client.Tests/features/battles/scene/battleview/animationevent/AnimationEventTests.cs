/*
 * Creates effects, sounds and weapons straight from small models and checks where they stand and
 * when they go. Model and SoundModel build the objects passed to the Create methods, with a length
 * chosen by the test. Effects and weapons are moved on by host frames of 0.05 s, while a sound's
 * end is driven by the device clock, which the tests advance by hand. Removal is checked after a
 * step, on the scene object's destroyed state.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;
using Varnis.Client.BattleView.AnimationEvent;
using Varnis.Client.Tests.Support;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView.AnimationEvent;

/// <summary>The effect, sound and weapon that an animation event plays.</summary>
public sealed class AnimationEventTests : IDisposable
{
    private readonly ClientHost _client = new();

    public AnimationEventTests() => _client.Host.FrameDelta = 0.05f;

    public void Dispose() => _client.Dispose();

    /// <summary>An effect goes under its attach point (the parent without one, the root when the point is missing) at its offset and turn.</summary>
    [Theory]
    [InlineData("", "unit")]
    [InlineData("hand", "hand")]
    [InlineData("tail", null)]
    public void An_effect_stands_at_its_offset_under_the_events_attach_point(string attachPoint, string? parent)
    {
        var unit = new SceneObject("unit") { Layer = 0 };
        _ = new SceneObject("hand", unit);
        var data = new EffectEventData { AttachPoint = attachPoint, OffsetX = 1f, OffsetY = 2f, AngleY = 90f };

        // A length of 5 s and no step in this test keep the effect in place while it is inspected.
        var effect = Effect.Create(Model(loop: false, duration: 5f), data, unit, 1f, "Default")!;

        // The dot product is taken as an absolute value because a quaternion and its negative
        // stand for the same turn. The parent is compared by name so that null can mean the scene
        // root.
        Assert.Equal(parent, effect.SceneObject.Parent?.Name);
        Assert.Equal(new Vector3(1f, 2f, 0f), effect.SceneObject.LocalPosition);
        Assert.True(Math.Abs(Quaternion.Dot(Euler.ToRotation(new Vector3(0f, 90f, 0f)), effect.SceneObject.LocalRotation)) > 0.9999f);
        Assert.Single(effect.ParticleBundle);
    }

    /// <summary>The effect's particles run at the speed of the animation that started it; a looping one stays.</summary>
    [Theory]
    [InlineData(false, 1f, 1.2f, true)]
    [InlineData(false, 2f, 0.6f, true)]
    [InlineData(false, 1f, 0.6f, false)]
    [InlineData(true, 2f, 3f, false)]
    public void An_effect_goes_once_its_particles_have_played_their_length_at_the_animations_speed(bool loop, float speedRate, float seconds, bool gone)
    {
        // At speed 2 a length of 1 s lasts 0.5 s, so the effect has gone by 0.6 s, while at speed
        // 1 it is still there. The looping one outlives 3 s.
        var effect = Effect.Create(Model(loop, duration: 1f), new EffectEventData(), new SceneObject("unit"), speedRate, "Default")!;

        _client.Host.RunFor(seconds);

        Assert.Equal((loop, gone), (effect.Loop, effect.SceneObject.IsDestroyed));
    }

    [Fact]
    public void A_sound_plays_at_once_and_goes_when_its_clip_has_played_on_the_wall_clock()
    {
        var sound = Sound.Create(SoundModel(2f), new SoundEventData(), null)!;
        Assert.True(sound.AudioSource!.IsPlaying);

        // The three frames of this test add just 0.15 s, so the 2 s clip can end here through the
        // device clock alone: 1.5 s is too early, and another 0.5 s reaches its length.
        _client.Host.DeviceTime.Advance(TimeSpan.FromSeconds(1.5));
        _client.Host.Step();
        Assert.False(sound.SceneObject.IsDestroyed);
        _client.Host.DeviceTime.Advance(TimeSpan.FromSeconds(0.5));
        _client.Host.StepFrames(2);

        Assert.True(sound.SceneObject.IsDestroyed);
    }

    /// <summary>A unit's pause pauses its sound and its stop at the start of its animation ends it.</summary>
    [Fact]
    public void A_sound_follows_the_pause_and_the_stop_of_its_unit()
    {
        // The clip is 10 s long, so it cannot run out during the test and the stop must be what
        // removes the sound.
        var sound = Sound.Create(SoundModel(10f), new SoundEventData(), null)!;
        var unit = new SceneObject("unit").AddComponent<UnitObject>();
        unit.Animator = unit.SceneObject.AddComponent<Animator>();

        // The unit counts as paused while its animator's speed is 0; the sound takes this over
        // when ChangePauseState is called.
        unit.Animator.Speed = 0f;
        sound.ChangePauseState(unit);
        Assert.True(sound.AudioSource!.IsPaused);
        unit.Animator.Speed = 1f;
        sound.ChangePauseState(unit);
        Assert.False(sound.AudioSource.IsPaused);

        // The unit has not been triggered or updated, so its animation is still at the start,
        // which is the case that ends the sound.
        sound.ChangeStopState(unit);
        _client.Host.Step();
        Assert.True(sound.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_weapon_takes_its_templates_name_and_follows_its_attachment_point()
    {
        var hand = new SceneObject("hand") { Position = new Vector3(1f, 0f, 0f) };

        var weapon = Weapon.Create(new SceneObject("sword"), hand);
        // The hand moves after the weapon was made, so a position copied once at creation would
        // fail.
        hand.Position = new Vector3(3f, 1f, 2f);
        _client.Host.Step();

        Assert.Equal(("sword", new Vector3(3f, 1f, 2f)), (weapon.Name, weapon.Position));
        Assert.Same(hand, weapon.GetComponent<Weapon>()!.ParentTransform);
    }

    /// <summary>
    /// The particles sit on a child and the effect on the root, so the effect has to look below
    /// itself to find them.
    /// </summary>
    private static SceneObject Model(bool loop, float duration)
    {
        var model = new SceneObject("fx");
        model.AddComponent<Effect>();
        var particles = new SceneObject("sparks", model).AddComponent<ParticleSystem>();
        particles.Loop = loop;
        particles.Duration = duration;
        return model;
    }

    /// <summary>
    /// The clip's length is the one thing the tests vary, since it decides when the sound is over.
    /// </summary>
    private static SceneObject SoundModel(float length)
    {
        var model = new SceneObject("sfx");
        model.AddComponent<Sound>();
        model.AddComponent<AudioSource>().Clip = new AudioClip("hit", length);
        return model;
    }
}
