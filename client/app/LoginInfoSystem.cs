using System.Globalization;
using Engine.Objects;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The facts of the last sign-in: the server clock, the local player's id and the kingdom, and the objects that live
/// from one login to the next: the local player's alliance and the watcher of marches, told of every sub-scene change.
/// </summary>
public sealed class LoginInfoSystem : Behaviour
{
    private static readonly SingleInstance<LoginInfoSystem> Single = new();

    private Subscription? _subSceneChanged;
    private MyAlliance? _myAlliance;
    private Watcher? _watcher;
    private LoginInfoDataRecord? _record;

    public static LoginInfoSystem? Instance => Single.Current;

    /// <summary>The sign-in record, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static LoginInfoSystem Required => Single.Require(StartUpLayer.Network);

    public LoginInfoDataRecord? Record { get => _record; private set => _record = value; }

    public MyAlliance? MyAlliance { get => _myAlliance; private set => _myAlliance = value; }

    public Watcher? Watcher { get => _watcher; private set => _watcher = value; }

    public RallyNotices? RallyNotices { get; private set; }

    /// <summary>The last login said that the player's account is new.</summary>
    public bool NewUser => Record?.NewUser ?? false;

    public void Upsert(LoginInfoDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Record = record;
        TimeHelper.SetServerTime(ServerTime.AsUtc(record.BaseTime));
        My.SetComplete(record.UserInstanceId);
        Configuration.KingdomNumber = record.KingdomNumber.ToString(CultureInfo.InvariantCulture);
        MyAlliance?.Release();
        MyAlliance = new MyAlliance();
        MyAlliance.Initialize();
        Watcher?.Release();
        Watcher = new Watcher();
        Watcher.Initialize();
        RallyNotices?.Release();
        RallyNotices = new RallyNotices();
        RallyNotices.Initialize();
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnEnable()
    {
        // A restart drops every sub-scene handler: the restart's own handler is kept, and takes it up again.
        Listen(GameStateHelper.RestartEvent, ListenToSubScenes);
        ListenToSubScenes();
    }

    protected override void OnDestroy()
    {
        MyAlliance?.Release();
        Watcher?.Release();
        RallyNotices?.Release();
        Single.Release(this);
    }

    private void ListenToSubScenes()
    {
        _subSceneChanged?.Dispose();
        _subSceneChanged = Listen(GameStateHelper.SubSceneChangedEvent, _ => Watcher?.OnSubSceneChanged());
    }
}
