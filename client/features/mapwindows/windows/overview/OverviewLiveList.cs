namespace Varnis.Client.UI;

/// <summary>
/// The overview's live list: the players of the player's kingdom who show themselves live, a row each (map-out ones
/// too) and a pin on each castle held on the map. Unlike the alliance and relic lists, the pass is made whole in
/// one update.
/// </summary>
public sealed class OverviewLiveList(KingdomMapWindow window) : OverviewList<MapLiveEntry>(window, LiveList, PinPrefix)
{
    public const string LiveList = "sys_live_list";
    public const string PinPrefix = "live_";
    public const string LivePin = "sys_live_arrow";

    public override void Update()
    {
        var managers = GameManager.Required.Managers;
        if (Me is not { } me)
        {
            return;
        }

        var kingdom = me.Record.KingdomInstanceId;
        var lives = managers.UserLiveManager.FindAllByKingdomId(kingdom)
            .Select(live => (live, user: managers.UserManager.FindByInstanceId(live.Record.UserInstanceId)))
            .Where(pair => pair.user is not null)
            .ToList();
        Pins.Reconcile(lives
            .Where(pair => pair.user is { MapOut: false } && pair.user.CastleCenter.Active is not null)
            .Select(pair => (pair.live.Record.UserInstanceId, LivePin, pair.user!.CastleCenter.Active!.Hex)));

        var held = lives.Select(static pair => pair.live).ToHashSet();
        var shown = new HashSet<long>();
        foreach (var row in Rows)
        {
            if (row.UserLive is { } live && held.Contains(live) && shown.Add(live.Record.UserInstanceId))
            {
                continue;
            }

            row.Select(false);
            row.SceneObject.Destroy();
        }

        foreach (var (live, _) in lives.Where(pair => !shown.Contains(pair.live.Record.UserInstanceId)))
        {
            Add(row => row.UserLive = live);
        }

        Window.SetLiveEmpty(Rows.Count == 0);
    }

    /// <summary>Hands the live players, in the chosen order, to the rows in their list order.</summary>
    public void Sort(string sortType)
    {
        var managers = GameManager.Required.Managers;
        if (Me is not { } me)
        {
            return;
        }

        var sorted = OverviewSort.Lives(managers.UserLiveManager.All, me.Record.KingdomInstanceId, sortType);
        var rows = Rows;
        for (var i = 0; i < rows.Count && i < sorted.Count; i++)
        {
            rows[i].UserLive = sorted[i];
        }
    }

    protected override long PinKeyOf(MapLiveEntry row) => row.UserLive?.Record.UserInstanceId ?? 0;

    protected override bool IsMine(MapLiveEntry row) => row.UserLive?.Record.UserInstanceId == My.UserInstanceId;

    protected override void Hook(MapLiveEntry row)
    {
        row.OnToggled += MapLiveEntry_OnToggled;
        row.OnClicked += MapLiveEntry_OnClicked;
    }

    private void MapLiveEntry_OnToggled(SubUiBehaviour row, string name, bool on) => RowToggled(row, name, on);

    private void MapLiveEntry_OnClicked(SubUiBehaviour row, string name) => RowClicked(row, name);
}
