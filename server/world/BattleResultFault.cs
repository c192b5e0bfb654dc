namespace Varnis.StandInServer;

/// <summary>How the server fails to deliver battle results, when a test chooses that it should.</summary>
public enum BattleResultFault
{
    /// <summary>Each result comes at its battle's impact.</summary>
    None = 0,

    /// <summary>Each result comes a few seconds after its battle's impact, while the client may be asking for it again.</summary>
    Late = 1,

    /// <summary>No result ever comes; the battles themselves go on as usual.</summary>
    Missing = 2,

    /// <summary>Each result comes at its battle's impact but dated a minute before it, too old for the client to announce.</summary>
    Stale = 3,
}
