/*
 * Steps particle systems in frames of a quarter second and checks emission, lifetimes, stopping,
 * seeking, clocks and seeds by counting particles. Make builds a configured system that starts
 * playing as soon as its object is activated, and it records Stopped events with their frame. With
 * the usual rate of 4 per second a frame emits exactly one particle, so counts can be read as
 * frames. Tests that need other settings from the very first emission hide the object, change the
 * settings and show it again.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Engine.Tests.World;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25f);
    private readonly List<string> _stops = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_one_shot_system_emits_for_its_duration_lets_its_particles_die_and_then_stops_once()
    {
        // One particle every quarter second for one second, each living half a second.
        var system = Make(loop: false, duration: 1f, rate: 4f, lifetime: 0.5f);
        var counts = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            _host.Step();
            counts.Add(system.ParticleCount);
        }

        // A particle is counted in the frame that emits it and in the next one, then dies at 0.5
        // s. Emission ends after four frames, the last particle dies in frame 6, and only then is
        // the system stopped. Two more frames show that the event isn't repeated.
        Assert.Equal([1, 2, 2, 2, 1, 0, 0, 0], counts);
        Assert.Equal(["stopped@6"], _stops);
        Assert.True(system.IsStopped);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_looping_system_bursts_at_the_start_of_every_cycle_and_its_time_wraps()
    {
        var system = Make(loop: true, duration: 1f, rate: 0f, lifetime: 10f);
        system.Burst = 3;

        _host.StepFrames(9);

        // Nine frames are 2.25 seconds, so bursts of three come at 0, 1 and 2 seconds and the
        // clock stands 0.25 into the third cycle.
        Assert.Equal(9, system.ParticleCount);
        Assert.Equal(0.25f, system.Time);
        Assert.True(system.IsPlaying);
        Assert.Empty(_stops);
    }

    [Fact]
    public void Nothing_is_emitted_before_the_start_delay()
    {
        var system = Make(loop: true, duration: 5f, rate: 4f, lifetime: 10f);
        system.StartDelay = 0.5f;

        _host.StepFrames(2);
        var duringDelay = system.ParticleCount;
        _host.StepFrames(2);

        Assert.Equal(0, duringDelay);
        // The delay takes up the first two frames; the next two emit one particle each.
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Simulating_from_the_start_is_repeatable_and_leaves_the_system_paused()
    {
        var system = Make(loop: true, duration: 5f, rate: 20f, lifetime: 3f);
        system.PlayOnAwake = false;
        // Make has already set the system playing, so it is stopped and emptied before seeking
        // begins.
        system.Stop(behavior: ParticleSystemStopBehavior.StopEmittingAndClear);

        system.Simulate(1f);
        // Copied into an array because the next Simulate fills the system again, and the two runs
        // are compared particle by particle.
        var first = system.Particles.ToArray();
        system.Simulate(1f);
        var again = system.Particles.ToArray();
        system.Simulate(0.5f);
        // Simulate starts over unless told not to. Here the second half second continues the
        // first, and 10 + 10 particles equal the 20 of a full second.
        system.Simulate(0.5f, restart: false);
        var inHalves = system.ParticleCount;
        _host.StepFrames(3);

        Assert.Equal(20, first.Length);
        Assert.Equal(first, again);
        Assert.Equal(20, inHalves);
        Assert.True(system.IsPaused);
        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void Simulating_past_the_end_of_a_one_shot_system_stops_it()
    {
        var system = Make(loop: false, duration: 1f, rate: 10f, lifetime: 0.5f);

        // Emission ends at 1 second and the last particles are dead by about 1.5, so 2 seconds
        // cover the whole life of the system and must raise the event just once.
        system.Simulate(2f);

        Assert.True(system.IsStopped);
        Assert.Equal(0, system.ParticleCount);
        Assert.Single(_stops);
    }

    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, 4, false)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, 0, true)]
    public void Stopping_ends_emission_and_either_lets_the_particles_live_or_clears_them(ParticleSystemStopBehavior behavior, int left, bool stoppedAtOnce)
    {
        var system = Make(loop: true, duration: 5f, rate: 4f, lifetime: 10f);
        _host.StepFrames(4);

        system.Stop(behavior: behavior);
        _host.StepFrames(2);

        Assert.Equal(left, system.ParticleCount);
        Assert.False(system.IsEmitting);
        // With living particles left, the system has stopped emitting but doesn't count as
        // stopped; after a clear it does.
        Assert.Equal(stoppedAtOnce, system.IsStopped);
    }

    [Fact]
    public void Play_pause_and_stop_reach_the_systems_below_unless_told_otherwise()
    {
        var parent = Make(loop: true, duration: 5f, rate: 4f, lifetime: 10f);
        var child = new SceneObject("child", parent.SceneObject).AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;

        parent.Play();
        _host.Step();
        // Pausing only the parent separates the two: the parent keeps the one particle from the
        // first frame, while the child plays on.
        parent.Pause(withChildren: false);
        _host.Step();

        var childPlaying = child.IsPlaying;
        var parentPaused = parent.IsPaused;
        // By default Stop reaches the child too, even though the parent was paused on its own.
        parent.Stop();

        Assert.True(childPlaying);
        Assert.True(parentPaused);
        Assert.Equal(1, parent.ParticleCount);
        Assert.False(child.IsEmitting);
    }

    [Theory]
    [InlineData(1f, false, 1f, 4)]
    [InlineData(0.5f, false, 1f, 2)]
    [InlineData(1f, false, 0f, 0)]
    [InlineData(1f, true, 0f, 4)]
    public void Playback_follows_the_simulation_speed_and_the_chosen_clock(float speed, bool unscaled, float timeScale, int expected)
    {
        var system = Make(loop: true, duration: 5f, rate: 4f, lifetime: 10f);
        system.SimulationSpeed = speed;
        system.UseUnscaledTime = unscaled;
        EngineTime.TimeScale = timeScale;

        _host.StepFrames(4);

        // Four frames make 1 second of real time. Multiplied by the speed, by the time scale
        // unless unscaled time is used, and by the rate of 4, it gives the count: half speed
        // yields 2.
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Particles_leave_the_system_at_the_start_speed()
    {
        var system = Make(loop: true, duration: 5f, rate: 4f, lifetime: 10f);
        system.SceneObject.Position = new Vector3(10f, 0f, 0f);
        system.StartSpeed = 2f;

        _host.StepFrames(3);

        var oldest = system.Particles[0];
        // Born in frame 1, the oldest particle ages in frames 2 and 3 only. Half a second at speed
        // 2 carries it 1 unit; distance and length are compared because the direction is left
        // open.
        Assert.Equal(0.5f, oldest.Age);
        Assert.Equal(1f, Vector3.Distance(new Vector3(10f, 0f, 0f), oldest.Position), 4);
        Assert.Equal(2f, oldest.Velocity.Length(), 4);
    }

    [Fact]
    public void Hiding_the_object_halts_the_system_quietly_and_showing_it_plays_it_again()
    {
        var system = Make(loop: true, duration: 5f, rate: 4f, lifetime: 10f);
        _host.StepFrames(2);

        system.SceneObject.SetActive(false);
        var hidden = (system.IsStopped, system.ParticleCount);
        system.SceneObject.SetActive(true);
        _host.Step();

        Assert.Equal((true, 0), hidden);
        // Halting by hiding clears the particles but doesn't raise Stopped, so listeners can't
        // mistake it for a finished effect.
        Assert.Empty(_stops);
        Assert.True(system.IsPlaying);
        Assert.Equal(1, system.ParticleCount);
    }

    [Fact]
    public void Showing_a_system_that_has_not_emitted_since_it_was_seeded_plays_it_without_making_anything()
    {
        var system = Make(loop: false, duration: 1f, rate: 4f, lifetime: 0.5f);
        system.SceneObject.SetActive(false);
        system.RandomSeed = 7;
        system.Play(withChildren: false);
        // Playing and stopping once after the seed is set leaves the system seeded with nothing
        // emitted, the state whose cost is measured below.
        system.Stop(behavior: ParticleSystemStopBehavior.StopEmittingAndClear);

        // Twice: shown (played on enable), played again, hidden (halted).
        var bytes = new List<long>();
        for (var round = 0; round < 2; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            system.SceneObject.SetActive(true);
            var playing = system.IsPlaying;
            system.Play(withChildren: false);
            system.SceneObject.SetActive(false);
            // The difference is taken before Add runs, so growth of the list falls outside both
            // measurements. The assertion comes later for the same reason.
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(playing);
        }

        Assert.Equal([0L, 0L], bytes);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    [InlineData(5, 5)]
    public void A_system_played_again_after_emitting_repeats_the_particles_its_seed_gives(int firstSeed, int laterSeed)
    {
        var fresh = Make(loop: true, duration: 5f, rate: 0f, lifetime: 10f);
        // The object is hidden first so that the burst and the seed are in place before the first
        // emission; the velocities it then gives are the reference.
        fresh.SceneObject.SetActive(false);
        fresh.Burst = 3;
        fresh.RandomSeed = laterSeed;
        fresh.SceneObject.SetActive(true);
        _host.Step();
        var expected = fresh.Particles.Select(static p => p.Velocity).ToArray();

        var system = Make(loop: true, duration: 5f, rate: 0f, lifetime: 10f);
        system.SceneObject.SetActive(false);
        system.Burst = 3;
        system.RandomSeed = firstSeed;
        system.SceneObject.SetActive(true);
        _host.Step();
        system.SceneObject.SetActive(false);
        // The rows cover a seed that stays the same and one that changes after particles have been
        // emitted. Both must give what a new system with the later seed gives.
        system.RandomSeed = laterSeed;

        // Twice: each showing starts the seed's sequence again.
        for (var round = 0; round < 2; round++)
        {
            system.SceneObject.SetActive(true);
            _host.Step();
            Assert.Equal(expected, system.Particles.Select(static p => p.Velocity));
            system.SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void Particles_set_by_the_game_keep_moving_from_where_they_were_put()
    {
        var system = Make(loop: true, duration: 5f, rate: 0f, lifetime: 10f);
        system.Burst = 2;
        _host.Step();
        var moved = system.Particles.Select(p => p with { Position = new Vector3(100f, 0f, 0f), Velocity = Vector3.Zero }).ToArray();

        // Three entries go into a system that holds two particles, and the count stays at two.
        system.SetParticles([moved[0], moved[1], moved[0]]);
        _host.Step();

        Assert.Equal(2, system.ParticleCount);
        // The velocity is zero, so a step must leave the particles where they were put and not
        // move them back to the emitter.
        Assert.All(system.Particles, p => Assert.Equal(new Vector3(100f, 0f, 0f), p.Position));
    }

    private ParticleSystem Make(bool loop, float duration, float rate, float lifetime)
    {
        var holder = new SceneObject("effect");
        // Adding the component to an inactive object holds playback back until the settings and
        // the Stopped handler are in place; activating it at the end starts the system.
        holder.SetActive(false);
        var system = holder.AddComponent<ParticleSystem>();
        system.Loop = loop;
        system.Duration = duration;
        system.EmissionRate = rate;
        system.StartLifetime = lifetime;
        system.Stopped += _ => _stops.Add($"stopped@{EngineTime.FrameCount}");
        holder.SetActive(true);
        return system;
    }
}
