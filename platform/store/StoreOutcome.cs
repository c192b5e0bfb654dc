namespace Varnis.Platform;

/// <summary>How the local store answers a purchase request.</summary>
public enum StoreOutcome
{
    /// <summary>The player confirms the dialog; the payment is charged and its receipt returned.</summary>
    Charged,

    /// <summary>The player closes the dialog; nothing is charged.</summary>
    Cancelled,

    /// <summary>The store cannot be reached; nothing is charged.</summary>
    SocketError,

    /// <summary>The store refuses the purchase with an error of its own; nothing is charged.</summary>
    Failed,

    /// <summary>The payment is charged, but its answer is lost on the way back: the game sees a socket error.</summary>
    ChargedReplyLost,
}
