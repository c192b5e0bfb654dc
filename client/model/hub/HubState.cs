/*
 * Gives a new hub state its starting values; the properties only store and return, so checks and
 * reactions are up to the callers.
 */
namespace Varnis.Client;

/// <summary>The values the game state hub keeps for one engine instance.</summary>
internal sealed class HubState
{
    private bool _firstEntranceInPlayField;
    private bool _logined;
    /// <summary>
    /// Starts ten minutes in the past: a state made at 12:00 holds 11:50, so a wait of up to ten
    /// minutes counted from it is already over.
    /// </summary>
    private DateTime _shareCoolStartTime = TimeHelper.UtcNow.AddMinutes(-10);

    public ResetReasonType ResetReason { get; set; } = ResetReasonType.None;

    public DateTime MaintenanceTime { get; set; }

    public string? AuthProvider { get; set; }

    public float KingdomLoadingProgress { get; set; }

    public bool FirstEntranceInPlayField { get => _firstEntranceInPlayField; set => _firstEntranceInPlayField = value; }

    public bool Logined { get => _logined; set => _logined = value; }

    public bool Playing { get; set; } = true;

    public DateTime ShareCoolStartTime { get => _shareCoolStartTime; set => _shareCoolStartTime = value; }

    public bool TempBuildingLevelUpEndSfx { get; set; }

    public bool TempBuildingTearDownEndSfx { get; set; }
}
