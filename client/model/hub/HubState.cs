namespace Varnis.Client;

/// <summary>The values the game state hub keeps for one engine instance.</summary>
internal sealed class HubState
{
    public ResetReasonType ResetReason { get; set; } = ResetReasonType.None;

    public DateTime MaintenanceTime { get; set; }

    public string? AuthProvider { get; set; }

    public float KingdomLoadingProgress { get; set; }

    public bool FirstEntranceInPlayField { get; set; }

    public bool Logined { get; set; }

    public bool Playing { get; set; } = true;

    public DateTime ShareCoolStartTime { get; set; } = TimeHelper.UtcNow.AddMinutes(-10);

    public bool TempBuildingLevelUpEndSfx { get; set; }

    public bool TempBuildingTearDownEndSfx { get; set; }
}
