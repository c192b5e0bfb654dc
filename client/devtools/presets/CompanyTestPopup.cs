using System.Collections;
using Engine.Timing;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The cheat list: one row per prepared test state, whose load button zeroes the account's holdings and then sets the
/// state's building levels and quantities, all as cheat requests.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CompanyTestPopup : MainUiBehaviour
{
    public const string TestList = "sys_test_list";
    private bool _updating;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            if (SceneObject.ActiveSelf)
            {
                UiSystem.Required.Open<FastThrobber>();
                StartRoutine(Rebuild());
            }

            return true;
        };
    }

    /// <summary>How long a frame's share of a rebuild or a load may run before the rest waits for the next frame.</summary>
    public long SliceMilliseconds { get; set; } = 31;

    /// <summary>A rebuild is running.</summary>
    public bool Updating => _updating;

    public IEnumerable<CompanyTestEntry> Rows => List.GetAllEntries<CompanyTestEntry>(TestList).Where(static row => !row.IsDestroyed && row.SceneObject.ActiveSelf);

    /// <summary>The table's rows by group key, the groups in the order of their first row, rows in table order.</summary>
    public static IReadOnlyList<IReadOnlyList<CompanyTestData>> Groups(IEnumerable<CompanyTestData> rows) =>
        [.. rows.GroupBy(static row => row.GroupKey).Select(static group => (IReadOnlyList<CompanyTestData>)[.. group])];

    /// <summary>
    /// The requests that load a group: the four resets, then a request per row whose target the player holds; a
    /// building or point the player lacks, and a row of an unknown kind, send nothing.
    /// </summary>
    public static IEnumerable<Packet> Requests(IEnumerable<CompanyTestData> group, Func<long, long?> buildingInstanceId, Func<long, long?> pointInstanceId)
    {
        ArgumentNullException.ThrowIfNull(group);
        yield return new CheatAllPointQuantityZero { GoldInstanceId = 0 };
        yield return new CheatStackableReset();
        yield return new CheatTroopQuantityZero();
        yield return new CheatTroopWoundedQuantityZero();
        foreach (var row in group)
        {
            switch (row.Type)
            {
                case "building" when buildingInstanceId(row.TypeKey) is { } building:
                    yield return new CheatBuildingLevelSetting { BuildingInstanceId = building, Level = row.Value };
                    break;
                case "point" when pointInstanceId(row.TypeKey) is { } point:
                    yield return new CheatPointQuantity { PointInstanceId = point, Quantity = row.Value };
                    break;
                case "stackable":
                    yield return new CheatStackable { Key = row.TypeKey, Quantity = row.Value };
                    break;
                case "troop":
                    yield return new CheatTroopQuantity { TroopKey = row.TypeKey, Quantity = row.Value, WoundedQuantity = 0 };
                    break;
            }
        }
    }

    /// <summary>Loads the group: nothing when the window is hidden.</summary>
    public void Load(IReadOnlyList<CompanyTestData> group)
    {
        if (SceneObject.ActiveSelf)
        {
            StartRoutine(Apply(group));
        }
    }

    private static long? MyBuilding(long dataKey) =>
        My.User is { } user && GameManager.Required.Managers.BuildingManager.All.FirstOrDefault(b => b.Data?.Key == dataKey && b.Record.UserInstanceId == user.Record.InstanceId) is { } building
            ? building.Record.InstanceId
            : null;

    private static long? MyPoint(long dataKey) => My.User?.PointCenter.Find(dataKey)?.Record.InstanceId;

    private IEnumerator Rebuild()
    {
        while (_updating)
        {
            yield return null;
        }

        _updating = true;

        // Closing the window stops the routine mid-way: the mark and the busy cover are released all the same.
        try
        {
            // Hidden first: the objects go at the end of the frame, the new rows come now.
            foreach (var row in List.GetAllEntries<CompanyTestEntry>(TestList))
            {
                row.SceneObject.SetActive(false);
                row.SceneObject.Destroy();
            }

            var slice = EngineStopwatch.StartNew();
            foreach (var group in Groups(DataManager.Required.DataCaches.CompanyTest.Rows))
            {
                if (List.Add<CompanyTestEntry>(TestList, added =>
                    {
                        added.CompanyTestData = group;
                        added.OnButtonClicked += Load;
                    }) is { } entry)
                {
                    entry.SceneObject.SetActive(entry.Open());
                }

                if (slice.ElapsedMilliseconds >= SliceMilliseconds)
                {
                    slice.Restart();
                    yield return null;
                }
            }
        }
        finally
        {
            _updating = false;
            UiSystem.Required.Close<FastThrobber>();
        }
    }

    private IEnumerator Apply(IReadOnlyList<CompanyTestData> group)
    {
        var slice = EngineStopwatch.StartNew();
        foreach (var request in Requests(group, MyBuilding, MyPoint))
        {
            SendAndWait(request);
            if (slice.ElapsedMilliseconds >= SliceMilliseconds)
            {
                slice.Restart();
                yield return null;
            }
        }
    }
}
