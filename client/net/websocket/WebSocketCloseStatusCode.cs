/*
 * Numbers the reasons a socket can close with; WebSocketBehaviour only logs the code and picks its
 * next phase without looking at it.
 */
namespace Varnis.Client;

/// <summary>The close codes a WebSocket reports.</summary>
public enum WebSocketCloseStatusCode
{
    Normal = 1000,
    Away = 1001,
    ProtocolError = 1002,
    IncorrectData = 1003,
    Reserved = 1004,
    NoStatusCode = 1005,
    Abnormal = 1006,
    InconsistentData = 1007,
    PolicyViolation = 1008,
    TooBig = 1009,
    IgnoreExtension = 1010,
    ServerError = 1011,
    TlsHandshakeFailure = 1015,
    CrashReport = 60001,
}
