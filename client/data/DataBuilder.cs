using System.Collections;
using Core;
using Engine.Loop;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The static data build, run once at start: loads the texts and every table, waits until all loads have
/// reported back, derives the lookups, starts the model effect loads, lets the game manager build its
/// placeholders and announces that the data is loaded. The build begins when the component starts.
/// </summary>
public sealed class DataBuilder : Behaviour
{
    private static readonly InstanceSlot<Listeners> Slot = new(static _ => new Listeners());

    private Logging _logger = new(nameof(DataBuilder));

    /// <summary>Raised before any load begins.</summary>
    public static event Action? OnStart
    {
        add => Slot.Current.Start += value;
        remove => Slot.Current.Start -= value;
    }

    /// <summary>Raised on every poll of the wait (stage, done, total) and once for the post-processing.</summary>
    public static event Action<string, float, float>? OnProgress
    {
        add => Slot.Current.Progress += value;
        remove => Slot.Current.Progress -= value;
    }

    /// <summary>Raised once, at the end, before the client-wide data-loaded event.</summary>
    public static event Action? OnFinish
    {
        add => Slot.Current.Finish += value;
        remove => Slot.Current.Finish -= value;
    }

    /// <summary>Makes a "DataBuilder" object with the component, logging to <paramref name="reporter"/>.</summary>
    public static DataBuilder StartNew(IReporter reporter)
    {
        var builder = new SceneObject(nameof(DataBuilder)).AddComponent<DataBuilder>();
        builder._logger = new Logging(nameof(DataBuilder), reporter);
        return builder;
    }

    public IEnumerator Build()
    {
        var data = DataManager.Required;
        var locale = LocaleStringSystem.Required;
        var game = GameManager.Required;
        var listeners = Slot.Of(SceneObject.Instance);

        _logger.WriteDebugLine("START.");
        locale.Import();
        data.Import();

        // The texts are tested first, so progress is reported on every poll whichever side is late.
        while (true)
        {
            listeners.Progress?.Invoke("Data Loading...", data.LoadedCount, data.LoadingCount);
            if (locale.Loaded && data.Loaded)
            {
                break;
            }

            yield return null;
        }

        data.Assorters.Build(data.DataCaches);
        data.ImportEffectData();
        listeners.Progress?.Invoke("Post Processing...", 1f, 1f);
        game.BuildDummies();
        _logger.WriteDebugLine("END.");
        listeners.Finish?.Invoke();
        GameStateHelper.DataLoaded();
    }

    protected override void Start()
    {
        Slot.Of(SceneObject.Instance).Start?.Invoke();
        StartRoutine(Build());
    }

    private sealed class Listeners
    {
        public Action? Start { get; set; }

        public Action<string, float, float>? Progress { get; set; }

        public Action? Finish { get; set; }
    }
}
