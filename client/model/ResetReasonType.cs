namespace Varnis.Client;

/// <summary>Why the game went back to the second login scene.</summary>
public enum ResetReasonType
{
    AccountSwitch = 0,
    AuthFailed = 1,
    LoginFailed = 2,
    Maintenence = 3,
    None = 4,
    SyncFailed = 5,
    UserChosen = 6,
    PauseTimeout = 7,
}
