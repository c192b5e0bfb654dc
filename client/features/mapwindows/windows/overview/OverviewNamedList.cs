namespace Varnis.Client.UI;

/// <summary>
/// The overview's list of relic titles: a row per relic (held or not), a pin on the castle of each holder on the map.
/// A relic nobody is known to hold offers the card book instead of a jump.
/// </summary>
public sealed class OverviewNamedList(KingdomMapWindow window) : OverviewList<MapNamedEntry>(window, NamedList, PinPrefix)
{
    public const string NamedList = "sys_named_list";
    public const string PinPrefix = "named_";
    public const string NamedPin = "sys_named_arrow";
    public const string CardNullReasonKey = "$str_ui_map_card_null_reason";
    public const string CardInfoKey = "$str_ui_map_card_info";

    public override void Update()
    {
        if (Me is not { } me)
        {
            return;
        }

        var relics = me.TitleCenter.Relics.Where(title => title.Data is not null).ToList();
        Pins.Reconcile(relics
            .Where(title => title.UserCenter.Active is { MapOut: false } holder && holder.CastleCenter.Active is not null)
            .Select(title => (title.Data!.Key, NamedPin, title.UserCenter.Active!.CastleCenter.Active!.Hex)), Window.Budget);

        var shown = new HashSet<long>();
        foreach (var row in Rows)
        {
            if (row.UserTitle?.Data is { } data && relics.FirstOrDefault(title => title.Data!.Key == data.Key) is { } relic && shown.Add(data.Key))
            {
                // A row follows its relic to whichever copy now stands for it.
                if (!ReferenceEquals(row.UserTitle, relic))
                {
                    row.UserTitle = relic;
                }

                continue;
            }

            row.Select(false);
            row.SceneObject.Destroy();
        }

        foreach (var relic in relics.Where(title => !shown.Contains(title.Data!.Key)).DistinctBy(title => title.Data!.Key).TakeWhile(_ => Window.Budget.Take()))
        {
            Add(row =>
            {
                row.BeforeUserInstanceId = relic.Record.UserInstanceId;
                row.UserTitle = relic;
            });
        }
    }

    protected override long PinKeyOf(MapNamedEntry row) => row.UserTitle?.Data?.Key ?? 0;

    // Nobody known holds the relic: the card book tells where relics come from.
    protected override bool Refuses(MapNamedEntry row)
    {
        if (row.UserTitle is not { } title || title.UserCenter.Active is not null)
        {
            return false;
        }

        UiSystem.Required.ShowOkMessage(string.Empty, CardNullReasonKey, CardInfoKey, () =>
        {
            UiParameterContainer.CardBookGrade = Data.UserTitleGradeType.Relic;
            UiSystem.Required.Open<CardBookSummary>();
            UiSystem.Required.Open<CardBook>();
            Window.Close();
        });
        return true;
    }

    protected override void Hook(MapNamedEntry row)
    {
        row.OnToggled += MapNamedEntry_OnToggled;
        row.OnClicked += MapNamedEntry_OnClicked;
    }

    private void MapNamedEntry_OnToggled(SubUiBehaviour row, string name, bool on) => RowToggled(row, name, on);

    private void MapNamedEntry_OnClicked(SubUiBehaviour row, string name) => RowClicked(row, name);
}
