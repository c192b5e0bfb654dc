using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Moves the map to the world boss nearest to the local player's castle, asking the server for one when the client
/// knows none.
/// </summary>
public sealed class NearestBossMonsterAFinder : Command
{
    public const string NoTargetKey = "$str_ui_no_target";

    private int _selectedIndex = -1;

    /// <summary>The found boss's position among the held bosses.</summary>
    public int SelectedIndex => _selectedIndex;

    /// <summary>The held boss nearest to the tile (the earlier held one on a tie), or none.</summary>
    public static BossMonsterA? Nearest(IEnumerable<BossMonsterA> bosses, Shared.HexLibrary.Hex from) =>
        bosses.OrderBy(boss => boss.Hex.GetDistance(from)).FirstOrDefault();

    protected override void OnStart()
    {
        if (FocusNearest())
        {
            return;
        }

        if (!SendAndWait(new NearestBossMonsterAGet(), OnSucceeded, OnFailed, _ => Cancel()))
        {
            Cancel();
        }
    }

    private bool FocusNearest()
    {
        var bosses = GameManager.Required.Managers.BossMonsterAManager;
        if (My.Castle is not { } castle
            || Nearest(bosses.All, castle.Hex) is not { } boss)
        {
            return false;
        }

        _selectedIndex = bosses.All.TakeWhile(held => !ReferenceEquals(held, boss)).Count();
        KingdomObjectSelectionHelper.FocusTo(boss);
        Ok();
        return true;
    }

    private void OnSucceeded()
    {
        if (!FocusNearest())
        {
            OnFailed();
        }
    }

    private void OnFailed()
    {
        ClientWindows.Current.ShowMessage(NoTargetKey);
        Cancel();
    }
}
