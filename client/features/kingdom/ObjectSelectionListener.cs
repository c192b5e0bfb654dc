namespace Varnis.Client;

/// <summary>The registry's selection events about one watched object, as flags its view reads and clears once a frame.</summary>
public sealed class ObjectSelectionListener(WatchedObject watched) : KingdomObjectListener(focus: false, watched)
{
    public ObjectSelectionListener()
        : this(new WatchedObject())
    {
    }

    public bool Selected { get => Raised; set => Raised = value; }

    public bool Deselected { get => Lowered; set => Lowered = value; }
}
