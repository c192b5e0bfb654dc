using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// How one job kind's speed-up window differs from the building level-up's: the items it offers, its texts and guide
/// mark, its free finish, whether the free allowance is taken off the usable count, and what its finish-state texts follow.
/// </summary>
public sealed record AccelerationMemberOptions
{
    public enum FreeFinishKind
    {
        /// <summary>No free finish: the free button stays hidden and the use and finish buttons are never switched.</summary>
        None,

        /// <summary>The free button closes the window after it.</summary>
        Closing,

        /// <summary>The free button leaves the window open; it closes once the job has ended.</summary>
        Open,
    }

    public enum FinishStateText
    {
        /// <summary>Neither the finish-now text nor the in-progress text is touched.</summary>
        Untouched,

        /// <summary>The in-progress text shows, the finish-now text never.</summary>
        InProgress,

        /// <summary>The finish-now text shows once the chosen items leave no more than the free allowance.</summary>
        ByAllowance,
    }

    /// <summary>The job kind whose items are offered beside the general ones.</summary>
    public required AccelerationTargetType ItemTarget { get; init; }

    /// <summary>Only general items, fewest minutes first (a tear-down's).</summary>
    public bool GeneralItemsOnly { get; init; }

    public required string TitleKey { get; init; }

    /// <summary>The title is written at every update that finds time left, beside the help count "0/1".</summary>
    public bool TitleAtUpdate { get; init; }

    /// <summary>The guide step the window marks; none for a window without a guide mark.</summary>
    public string? IndicatorStep { get; init; }

    /// <summary>A use confirms the guide step, and the window's end shuts it.</summary>
    public bool IndicatorConfirmed { get; init; }

    public FreeFinishKind FreeFinish { get; init; }

    /// <summary>The free allowance is taken off the time the usable count covers.</summary>
    public bool AllowanceDeducted { get; init; }

    public FinishStateText FinishState { get; init; }

    /// <summary>The gold tested against the price is the gold read at the last update, not the gold held now.</summary>
    public bool GoldReadAtUpdate { get; init; }

    public long ShopItemKey { get; init; } = ItemKey.Stackable.Acceleration1;
}
