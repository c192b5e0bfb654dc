namespace Varnis.Client;

/// <summary>Whether a daily claim has been announced as receivable again since its record last arrived.</summary>
public sealed class DailyClaimVendorProductCenter(DailyClaim owner)
{
    /// <summary>Set by each merge of the claim's record; cleared when the claim is announced receivable.</summary>
    public bool Check { get; set; }

    /// <summary>The claim was last received on an earlier UTC day.</summary>
    public bool Recieve => ServerTime.AsUtc(owner.Record.ReceiptTime).Date != TimeHelper.UtcNow.Date;
}
