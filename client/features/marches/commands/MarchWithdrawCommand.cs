using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The shape of a march recall: no rally is named; a success is told once, a refused or lost request with the
/// general failure notice. The server's records carry the march home.
/// </summary>
/// <remarks>Argument 0: the player's march; 1: the recall item (none for a recall bought on the spot).</remarks>
public abstract class MarchWithdrawCommand : Command
{
    public const string SuccessKey = "$str_toast_msg_withdraw_success";

    public HeroSquad? HeroSquad => Arguments is [HeroSquad march, ..] ? march : null;

    public Stackable? Stackable => Arguments is [_, Stackable item, ..] ? item : null;

    /// <summary>The recall uses a held item; one bought on the spot names none.</summary>
    protected virtual bool UsesHeldItem => true;

    protected abstract Packet Request(HeroSquad march, Stackable? item);

    protected override void OnStart()
    {
        if (HeroSquad is not { } march || (UsesHeldItem && Stackable is null))
        {
            Cancel();
            return;
        }

        if (!SendAndWait(Request(march, Stackable), Withdrawn, CancelWithFailMessage, CancelWithFailMessage))
        {
            CancelWithFailMessage();
        }
    }

    private void Withdrawn()
    {
        ClientWindows.Current.ShowMessage(SuccessKey);
        Ok();
    }
}
