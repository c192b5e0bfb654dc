namespace Varnis.Client;

/// <summary>The window's side of requests, modal dialogs and the switches that relay outside events.</summary>
public abstract partial class UiBehaviour
{
    private bool _modal;
    private bool _screenDragListening;

    /// <summary>Pointer drags that begin on the window are relayed to the input state machine as screen drags.</summary>
    public bool ScreenDragListening
    {
        get => _screenDragListening;
        set => _screenDragListening = value;
    }

    /// <summary>True while a modal dialog opened by this window is showing.</summary>
    public bool Modal => _modal;

    private void PrepareRequests()
    {
    }

    private void ReleaseRequests()
    {
    }

    private void DestroyRequests()
    {
    }
}
