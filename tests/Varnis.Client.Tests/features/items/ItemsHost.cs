using System.Text;
using Engine.Hosting;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Items;

/// <summary>A signed-in headless client with small item, point, hero and shop tables, and its log lines.</summary>
internal sealed class ItemsHost : IDisposable
{
    public const long Me = 1001;
    public const long Other = 1002;

    private readonly ModelHost _model;
    private readonly LocaleTables _texts;

    /// <param name="upTo">The highest start-up layer built (the text service is started by <see cref="WithTexts"/>).</param>
    /// <param name="without">Start-up services left out.</param>
    public ItemsHost(StartUpLayer upTo = StartUpLayer.Basics, params Type[] without)
        : this(null, upTo, without)
    {
    }

    /// <param name="devices">Changes the host's devices (its real clock, say).</param>
    public ItemsHost(Func<EngineDevices, EngineDevices>? devices, StartUpLayer upTo, params Type[] without)
    {
        _model = new ModelHost(devices, logRecords: false, upTo, without);
        _texts = new LocaleTables();
        Log = new EngineLogLines();
    }

    public EngineLogLines Log { get; }

    public Managers Managers => _model.Managers;

    public ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    public ModelHost Model => _model;

    /// <summary>Starts the locale service over a built-in English table of these texts.</summary>
    public LocaleStringSystem WithTexts(params (string Key, string? Value)[] texts)
    {
        _texts.Embed("en-US", texts);
        Configuration.LocaleName = "en-US";
        var service = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        _model.Client.Host.Step();
        service.Import();
        Assert.True(_model.Client.RunUntil(() => service.Loaded));
        return service;
    }

    public static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    public static string Row<T>(params (string Name, object Value)[] fields) =>
        "<" + typeof(T).Name + ">" + string.Concat(fields.Select(f => "<" + f.Name + ">" + f.Value + "</" + f.Name + ">")) + "</" + typeof(T).Name + ">";

    /// <summary>Makes <paramref name="uid"/> the local player, held with a castle of <paramref name="castleLevel"/>.</summary>
    public User SignIn(long uid = Me, int castleLevel = 1)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = uid, NickName = "tester" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9000 + uid, UserInstanceId = uid, Level = castleLevel }]);
        My.SetComplete(uid);
        return Managers.UserManager.FindByInstanceId(uid)!;
    }

    public void SetCastleLevel(long uid, int level) =>
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9000 + uid, UserInstanceId = uid, Level = level }]);

    public static StackableDataRecord Item(long iid, long key, long quantity, long uid = Me, bool deleted = false) =>
        new() { InstanceId = iid, Key = key, Quantity = quantity, UserInstanceId = uid, Deleted = deleted };

    public static PointDataRecord Balance(long iid, long key, long quantity, long uid = Me) =>
        new() { InstanceId = iid, Key = key, Quantity = quantity, UserInstanceId = uid };

    public void Dispose()
    {
        Log.Dispose();
        _texts.Dispose();
        _model.Dispose();
    }
}
