using Engine.Objects;
using Engine.Preferences;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using Varnis.Data;
using Varnis.Platform;

namespace Varnis.Client.Tests.Features.Tutorial;

/// <summary>
/// A game in the city with a tutorial runner and director of its own, a field registry holding the named objects
/// a test adds, both tutorial camera rigs, and a chain of rows written as (key, action, next, values).
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public TutorialFixture()
    {
        Game.EnterCity();
        Prefs.SetInt("AttributionEnabled", 1);
        Runner = ClientHost.Add<LastTutorialSystem>("tutorial_runner");
        Director = ClientHost.Add<NamedTutorialDirector>("NamedTutorialDirector");
        Objects = new SceneObject("named_objects", Director.SceneObject).AddComponent<NamedTutorialObjects>();
        Director.Objects = Objects;
        FieldRig = FieldCameraRig();
        LobbyRig = Rig<TutorialLobbyCameraBehaviour>("tutorial_lobby_camera");
        Runner.OnClearTutorialStep += key => Events.Add("clear " + key);
        Runner.OnStartTutorialStep += key => Events.Add("start " + key);
        Runner.OnFinish += () => Events.Add("finish");
    }

    public GameHost Game { get; } = new();

    public LastTutorialSystem Runner { get; }

    public NamedTutorialDirector Director { get; }

    public NamedTutorialObjects Objects { get; }

    public TutorialFieldCameraBehaviour FieldRig { get; }

    public TutorialLobbyCameraBehaviour LobbyRig { get; }

    public List<string> Events { get; } = [];

    /// <summary>The attribution events sent since the fixture was made.</summary>
    public IEnumerable<string> Sent => ((LocalAttribution)PlatformServices.Attribution).Events.Select(e => e.Name).Where(name => name.StartsWith("tutorial", StringComparison.Ordinal));

    public static TutorialData Row(long key, string action, long next = 0, params string[] values) => new()
    {
        Key = key,
        Action = action,
        Next = next,
        Value1 = values.ElementAtOrDefault(0),
        Value2 = values.ElementAtOrDefault(1),
        Value3 = values.ElementAtOrDefault(2),
        Value4 = values.ElementAtOrDefault(3),
        Value5 = values.ElementAtOrDefault(4),
        Value6 = values.ElementAtOrDefault(5),
    };

    public static void Chain(params TutorialData[] rows) => TableRows.Import(DataManager.Instance!.DataCaches.Tutorial, rows.Select(Xml).ToArray());

    /// <summary>The tutorial scene's window registry, laid out as the scene lays it out and taken by the director.</summary>
    public NamedTutorialUi Windows()
    {
        var ui = Engine.Templates.TemplateRegistry.Instantiate(Varnis.Client.UI.NamedTutorialUiTemplate.Path, null)!.GetComponent<NamedTutorialUi>()!;
        Director.TakeScene(ui, Objects);
        Frames();
        return ui;
    }

    public SceneObject Named(string name, System.Numerics.Vector3 position)
    {
        var named = new SceneObject(name, Objects.SceneObject) { Position = position };
        return named;
    }

    /// <summary>Makes, initializes and plays one step outside any chain, as the runner does.</summary>
    public T Play<T>(TutorialData row)
        where T : BaseTutorial
    {
        var step = new SceneObject(typeof(T).Name, Runner.SceneObject).AddComponent<T>();
        step.Initialize(row);
        step._Play();
        return step;
    }

    public void Frames(int count = 1) => Game.Host.StepFrames(count);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since <paramref name="from"/>.</summary>
    public void RunUntilTime(float from, float seconds)
    {
        while (Engine.Timing.EngineTime.Time - from < seconds)
        {
            Game.Host.Step();
        }
    }

    public void Dispose() => Game.Dispose();

    private static T Rig<T>(string name)
        where T : Behaviour
    {
        var rig = new SceneObject(name) { LocalPosition = new System.Numerics.Vector3(0f, 10f, -5f) };
        rig.AddComponent<Engine.World.Camera>();
        return rig.AddComponent<T>();
    }

    // The field rig stands on the ground with its camera above and behind it, as the tutorial scene lays it.
    private static TutorialFieldCameraBehaviour FieldCameraRig()
    {
        var rig = new SceneObject("tutorial_field_camera");
        rig.AddComponent<Varnis.Client.Behaviours.ObjectInertiaBehaviour>().Curve = Engine.Animation.AnimationCurve.Linear(0f, 1f, 1f, 0f);
        var eye = new SceneObject(Varnis.Client.FieldCameraRig.MainCameraName, rig) { LocalPosition = new System.Numerics.Vector3(0f, 10f, -5f) };
        eye.AddComponent<Engine.World.Camera>().Tilt = 55f;
        return rig.AddComponent<TutorialFieldCameraBehaviour>();
    }

    private static string Xml(TutorialData row)
    {
        var values = new[] { row.Value1, row.Value2, row.Value3, row.Value4, row.Value5, row.Value6 }
            .Select((value, i) => value is null ? string.Empty : $"<Value{i + 1}>{value}</Value{i + 1}>");
        var action = row.Action is null ? string.Empty : $"<Action>{row.Action}</Action>";
        return TableRows.Row<TutorialData>(row.Key, $"{action}<Next>{row.Next}</Next>{string.Concat(values)}");
    }
}
