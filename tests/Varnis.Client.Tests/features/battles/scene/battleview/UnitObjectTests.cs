/*
 * Checks how a unit collects the events of an animation, fires them as its time moves on and
 * clears up after the last animation. Each test fills the unit's event caches first, because
 * SetTrigger picks the events of the named animation from them into CurrentEventDatas.
 * UpdateAnimation then moves the time and fires what is due, and a host step lets the created or
 * removed effects settle. Two registered templates supply a looping and a one-shot effect.
 */
using Engine.Objects;
using Engine.Templates;
using Engine.World;
using Varnis.Client.BattleView;
using Varnis.Client.Tests.Support;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class UnitObjectTests : IDisposable
{
    private const string LoopingFx = "test/battleview/fx_aura";
    private const string OneShotFx = "test/battleview/fx_hit";

    private readonly ClientHost _client = new();
    private readonly UnitObject _unit = ClientHost.Add<UnitObject>("unit");

    public UnitObjectTests()
    {
        TemplateRegistry.Register(LoopingFx, b => b.With<ParticleSystem>(p => p.Loop = true));
        TemplateRegistry.Register(OneShotFx, b => b.With<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.1f;
        }));
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AnEventOfTheSameKindKeyAndTime_IsTakenOnce_OtherTimesAndKindsAreKept()
    {
        // The second entry repeats kind, key and time and is dropped; 0.4 differs in time. The
        // idle event belongs to another animation, and the sound shares key and time but is
        // another kind.
        _unit.EffectEventDataCache.AddRange([Fx(1, "attack", 0.2f), Fx(1, "attack", 0.2f), Fx(1, "attack", 0.4f), Fx(2, "idle", 0.1f)]);
        _unit.SoundEventDataCache.Add(new SoundEventData { Key = 1, AniName = "attack", EventTime = 0.2f, PrefabPath = "sfx/hit" });

        _unit.SetTrigger("attack", 1f);

        Assert.Equal(["Effect 0.2", "Effect 0.4", "Sound 0.2"], _unit.CurrentEventDatas.Select(Describe));
    }

    [Fact]
    public void EventsFire_OnTheUpdateAfterTheOneWhoseTimeReachedThem_EachOncePerTrigger()
    {
        _unit.EffectEventDataCache.AddRange([Fx(1, "attack", -1f, OneShotFx), Fx(2, "attack", 0.3f, OneShotFx), Fx(3, "attack", 0.9f, OneShotFx)]);
        _unit.SetTrigger("attack", 1f);
        // SetTrigger has already collected these events, so adding them again must not make any of
        // them fire twice.
        _unit.AddAnimationEvent("attack");

        // The first update drops the negative time unfired and fires nothing else.
        _unit.UpdateAnimation(0.5f, 1f);
        _client.Host.Step();
        Assert.Equal(["Effect 0.3", "Effect 0.9"], _unit.CurrentEventDatas.Select(Describe));
        Assert.Empty(_unit.SceneObject.GetComponentsInChildren<EffectInPlay>());

        // The update before ended at 0.5, which had reached 0.3 but not 0.9. So this one fires the
        // first and keeps the second, although its own time is 1.
        _unit.UpdateAnimation(1f, 1f);
        _client.Host.Step();
        Assert.Equal(["Effect 0.9"], _unit.CurrentEventDatas.Select(Describe));
        Assert.Single(_unit.SceneObject.GetComponentsInChildren<EffectInPlay>());
    }

    [Fact]
    public void ANewTrigger_RemovesTheLoopingEffectsOfThePreviousOne()
    {
        _unit.EffectEventDataCache.Add(Fx(1, "cast", 0f, LoopingFx));
        _unit.SetTrigger("cast", 2f);
        _unit.UpdateAnimation(0.1f, 2f);
        // By this second update the event at time 0 has fired, as an event waits for the update
        // after the one that reached it.
        _unit.UpdateAnimation(0.2f, 2f);
        _client.Host.Step();
        var aura = Assert.Single(_unit.LoopEffects);
        // The particles take over the speed rate 2 given to the trigger.
        Assert.Equal(2f, aura.SceneObject.GetComponentInChildren<ParticleSystem>()!.SimulationSpeed);

        // The aura loops and would not end by itself, so the new trigger has to remove it; the
        // step lets the removal take effect. Time starts again from 0 although it had reached 0.2.
        _unit.SetTrigger("idle", 1f);
        _client.Host.Step();

        Assert.Empty(_unit.LoopEffects);
        Assert.False(aura.IsAlive());
        Assert.Equal(("idle", 0f, 1f), (_unit.CurrentAniName, _unit.CurrentAniTime, _unit.CurrentAniSpeedRate));
    }

    [Fact]
    public void AMissingEffectModel_IsDroppedAllTheSame()
    {
        // No template is registered under this path, so nothing can be created; the event must
        // still leave the list, or it would come up again on later updates.
        _unit.EffectEventDataCache.Add(Fx(1, "attack", 0f, "test/battleview/none"));
        _unit.SetTrigger("attack", 1f);
        _unit.UpdateAnimation(0.1f, 1f);
        _unit.UpdateAnimation(0.2f, 1f);
        _client.Host.Step();

        Assert.Empty(_unit.CurrentEventDatas);
        Assert.Empty(_unit.SceneObject.GetComponentsInChildren<EffectInPlay>());
    }

    /// <summary>
    /// Uses the one-shot effect unless a path is given, so the tests that just compare lists can
    /// leave it out.
    /// </summary>
    private static EffectEventData Fx(long key, string ani, float time, string path = OneShotFx) =>
        new() { Key = key, AniName = ani, EventTime = time, PrefabPath = path };

    /// <summary>
    /// Shortens the type name and adds the time, so an EffectEventData at 0.2 reads "Effect 0.2"
    /// and kinds can be compared in one list.
    /// </summary>
    private static string Describe(AniEventData e) => $"{e.GetType().Name.Replace("EventData", "", StringComparison.Ordinal)} {e.EventTime}";
}
