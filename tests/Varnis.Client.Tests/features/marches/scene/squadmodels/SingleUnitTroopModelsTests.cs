/*
 * Exercises the one-unit troop models of gathering and scouting marches against small templates
 * registered in the constructor. A model comes from its static CreateNew and is not taken to be
 * ready on return, so a test steps the client until the model can be found under its parent; Made
 * wraps that wait for tests that use the shared map object. Templates have to be registered before
 * CreateNew or Unit asks for them. Animation tests then call the model, step the host once and
 * read the animator's current state by name.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Marches.Scene.SquadModels;

public sealed class SingleUnitTroopModelsTests : IDisposable
{
    private const string GathererRoot = "test/squads/gatherer";
    private const string ScoutRoot = "test/squads/scout";
    private const string UnitPath = "test/squads/unit";

    private readonly ClientHost _client = new();
    private readonly SceneObject _map = new("map");

    public SingleUnitTroopModelsTests()
    {
        _client.StartStandIns();
        ClientHost.Add<AssetSystem>("assets");
        // Animator and collider sit on the root, while the two direct children are the parts that
        // get hidden and shown. The slot the unit should stand on lies one level down, inside the
        // first child.
        TemplateRegistry.Register(GathererRoot, b => b
            .With<Animator>(a => a.Controller = Runs())
            .With<BoxCollider>()
            .Child("troop_root_a", c => c.Child("row0_slot"))
            .Child("troop_root_b"));
        // Here the animator sits on the body child instead of the root, so it has to be searched
        // for below the model's object.
        TemplateRegistry.Register(ScoutRoot, b => b
            .Child("effect_root")
            .Child("body", c => c.With<Animator>(a => a.Controller = Runs()).Child("row0")));
        // An empty template is enough: the tests only need a unit object that can be given a
        // parent.
        TemplateRegistry.Register(UnitPath, _ => { });
    }

    public void Dispose() => _client.Dispose();

    // The finishing callback hears of the placed unit with the march's actor the model stands on; a root template that
    // is missing makes nothing and tells nobody.
    [Theory]
    [InlineData(true, GathererRoot, true)]
    [InlineData(false, GathererRoot, true)]
    [InlineData(true, ScoutRoot, true)]
    [InlineData(true, "test/squads/missing", false)]
    public void TheFinishingCallback_GetsTheMarchsActor_OnceTheUnitIsPlaced(bool gatherer, string root, bool told)
    {
        var march = new SceneObject("march");
        var actor = march.AddComponent<Varnis.Client.Actor>();
        // Both values are set inside the callback, so placedFirst tells whether the unit was
        // already there at the moment of the call, not some frames later.
        Varnis.Client.Actor? heard = null;
        var placedFirst = false;
        if (gatherer)
        {
            ResourceTroopModelBehaviour.CreateNew(march, root, Vector3.UnitX, Unit(), a => (heard, placedFirst) = (a, march.GetComponentInChildren<ResourceTroopModelBehaviour>()?.Unit is not null));
        }
        else
        {
            ScoutTroopModelBehaviour.CreateNew(march, root, Vector3.UnitX, Unit(), a => (heard, placedFirst) = (a, march.GetComponentInChildren<ScoutTroopModelBehaviour>()?.Unit is not null));
        }

        // The result is not asserted because the missing root has to run out this limit with
        // nothing heard. Both compared values are then false, which matches told being false.
        _client.RunUntil(() => heard is not null, 30);

        Assert.Equal((told, told), (heard == actor, placedFirst));
    }

    /// <summary>
    /// Zero is the only share tested that counts as empty; one hundredth already selects the loaded
    /// run.
    /// </summary>
    [Theory]
    [InlineData(0f, "run")]
    [InlineData(0.01f, "run_full")]
    public void TheGatherersReturn_RunsLoadedWhileItCarriesAnything(float percent, string state)
    {
        var gatherer = Made<ResourceTroopModelBehaviour>(() => ResourceTroopModelBehaviour.CreateNew(_map, GathererRoot, Vector3.UnitX, Unit()));

        gatherer.PlayReturn(percent);
        _client.Host.Step();

        Assert.Equal(state, Animator(gatherer).GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// The first PlayRun is remembered, and PlayReturn moves the animator to run_full without
    /// touching that memory. The second PlayRun therefore finds its trigger unchanged and does not
    /// fire it again.
    /// </summary>
    [Fact]
    public void TheReturn_LeavesTheRememberedTriggerAlone_AndARepeatedRunFiresNothing()
    {
        var gatherer = Made<ResourceTroopModelBehaviour>(() => ResourceTroopModelBehaviour.CreateNew(_map, GathererRoot, Vector3.UnitX, Unit()));
        gatherer.PlayRun();
        _client.Host.Step();
        gatherer.PlayReturn(0.5f);
        _client.Host.Step();
        Assert.Equal("run_full", Animator(gatherer).GetCurrentAnimatorStateInfo(0).Name);
        // The animator is forced to idle so that a trigger would show: had PlayRun fired, the
        // transition from any state would have left idle for run.
        Animator(gatherer).Play("idle");

        gatherer.PlayRun();
        _client.Host.Step();

        Assert.Equal("idle", Animator(gatherer).GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void TheGatherer_StandsOnItsFirstRowSlot_FacingItsSector_AndHidesItsFormationParts()
    {
        var gatherer = Made<ResourceTroopModelBehaviour>(() => ResourceTroopModelBehaviour.CreateNew(_map, GathererRoot, -Vector3.UnitX, Unit()));

        Assert.Equal("row0_slot", gatherer.Unit!.SceneObject.Parent!.Name);
        // The angle goes straight to the static helper and is not read from the gatherer. Minus 90
        // degrees wraps round to 270.
        Assert.Equal(SpriteDirectionType.Angle270, SingleUnitTroopModelBehaviour.GetDirection(-90d));

        gatherer.PlayMoveStart();
        Assert.All(gatherer.SceneObject.Children, part => Assert.False(part.ActiveSelf));
        Assert.False(gatherer.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        gatherer.Show();
        Assert.All(gatherer.SceneObject.Children, part => Assert.True(part.ActiveSelf));
    }

    [Fact]
    public void TheScout_ComesInHidden_AndIsShownAndPlaced()
    {
        var scout = Made<ScoutTroopModelBehaviour>(() => ScoutTroopModelBehaviour.CreateNew(_map, ScoutRoot, Vector3.UnitZ, Unit()));
        var body = scout.SceneObject.Children.Single(c => c.Name == "body");

        scout.PlayMoveStart();
        Assert.False(body.ActiveSelf);

        // The body was hidden by PlayMoveStart, so only SetVisible can account for it being active
        // again below.
        scout.SetVisible(true);
        scout.SetPosition(new Vector3(3f, 0f, 4f));
        Assert.True(body.ActiveSelf);
        Assert.Equal(new Vector3(3f, 0f, 4f), scout.SceneObject.Position);
    }

    /// <summary>
    /// Each run state is entered from any state by the trigger of the same name, and idle is the
    /// default. The current state's name thus tells which trigger last took effect, or that none
    /// did.
    /// </summary>
    private static AnimatorController Runs() => AnimatorController.Create("runs", c => c
        .Trigger("run")
        .Trigger("run_full")
        .Layer("Base", l => l
            .State("idle", 1f, loop: true)
            .State("run", 1f, loop: true)
            .State("run_full", 1f, loop: true)
            .Default("idle")
            .FromAnyState("run", t => t.On("run"))
            .FromAnyState("run_full", t => t.On("run_full"))));

    private static SceneObject Unit() => TemplateRegistry.Instantiate(UnitPath)!;

    private static Animator Animator(SingleUnitTroopModelBehaviour model) => model.SceneObject.GetComponentInChildren<Animator>()!;

    /// <summary>
    /// Starts a creation and waits for its component to appear below _map. The action must
    /// therefore use _map as the parent, and a test should make one model of a type, or the search
    /// could return an earlier one.
    /// </summary>
    private T Made<T>(Action create)
        where T : SingleUnitTroopModelBehaviour
    {
        create();
        Assert.True(_client.RunUntil(() => _map.GetComponentInChildren<T>() is not null));
        return _map.GetComponentInChildren<T>()!;
    }
}
