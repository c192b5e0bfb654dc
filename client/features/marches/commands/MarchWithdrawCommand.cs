using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The shape of a march recall: no rally is named; a success is told once, a refused or lost request with the
/// general failure notice. The server's records carry the march home.
/// </summary>
/// <remarks>Argument 0: the player's march; 1: the recall item.</remarks>
public abstract class MarchWithdrawCommand : Command
{
    public const string SuccessKey = "$str_toast_msg_withdraw_success";

    public HeroSquad? HeroSquad => Arguments is [HeroSquad march, ..] ? march : null;

    public Stackable? Stackable => Arguments is [_, Stackable item, ..] ? item : null;

    protected abstract Packet Request(HeroSquad march, Stackable item);

    protected override void OnStart()
    {
        if (HeroSquad is not { } march || Stackable is not { } item)
        {
            Cancel();
            return;
        }

        if (!SendAndWait(Request(march, item), Withdrawn, CancelWithFailMessage, CancelWithFailMessage))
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
