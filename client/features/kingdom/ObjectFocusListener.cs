namespace Varnis.Client;

/// <summary>The registry's focus events about one watched object, as flags its view reads and clears once a frame.</summary>
public sealed class ObjectFocusListener(WatchedObject watched) : KingdomObjectListener(focus: true, watched)
{
    public ObjectFocusListener()
        : this(new WatchedObject())
    {
    }

    public bool Focus { get => Raised; set => Raised = value; }

    public bool UnFocus { get => Lowered; set => Lowered = value; }
}
