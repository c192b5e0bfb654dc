using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A recycled row of the item table list: redrawn only when its index brings another item row.</summary>
[UiPrefabName("client_olympiad_sample_entity")]
public sealed class ClientOlympiadSampleEntityPellor : SubUiBehaviour, IContent
{
    private StackableData? _data;

    public StackableData? Data => _data;

    public bool Update(int index)
    {
        var rows = DataManager.Required.DataCaches.Stackable.Rows;
        if (index < 0 || index >= rows.Count)
        {
            return false;
        }

        if (!Initialized)
        {
            Initialize(Log.Instance);
        }

        var row = rows[index];
        if (!ReferenceEquals(row, _data))
        {
            _data = row;
            Draw(row);
        }

        return true;
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        if (_data is { } row)
        {
            Draw(row);
        }
    };

    private void Draw(StackableData row)
    {
        Find<BaseStackableSlot>(ClientOlympiadTovrinEntity.Slot)?.Set(row, 0);
        // The item texts carry the row's own values ("{0}" and the like), filled as every item text is.
        SetLabelText(ClientOlympiadTovrinEntity.NameText, StackableDataStringConverter.Convert(row.DisplayName, row));
        SetLabelText(ClientOlympiadTovrinEntity.DescriptionText, StackableDataStringConverter.Convert(row.Description, row));
    }
}
