using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A row of the budgeted sample list: its item's slot, name and description, drawn when it opens.</summary>
public sealed class ClientOlympiadSampleEntity : SubUiBehaviour
{
    private Stackable? _stackable;

    public Stackable? Stackable
    {
        get => _stackable;
        set => _stackable = value;
    }

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnActivated += () =>
        {
            if (_stackable is { } stackable)
            {
                Find<BaseStackableSlot>(ClientOlympiadTovrinEntity.Slot)?.Set(stackable);
                SetLabelText(ClientOlympiadTovrinEntity.DescriptionText, stackable.Description);
                SetLabelText(ClientOlympiadTovrinEntity.NameText, stackable.Name.Text);
            }

            return true;
        };
    }
}
