using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// What the two castle focus menus share: they follow the castle's owner and tile, move the camera onto the castle,
/// close when it moves, and hand over to the other menu when the owner's alliance no longer fits this one.
/// </summary>
public abstract class CastleFocusMenu : KingdomUiBehaviour
{
    private Hex _previousCastleHex;

    /// <summary>How many ring slots the menu prepares.</summary>
    protected abstract int SlotCount { get; }

    protected override void OnInitialize()
    {
        ParameterCenter.CastleRequired = true;
        Listener.CastleListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        // The owner's alliance is read from the owner's user record.
        Listener.UserListening = true;
        BuddyAttached = true;
        OnActivated += () =>
        {
            FocusMenuRing.AdvancePreparation(this, SlotCount);
            BindButtons();
            if (ParameterCenter.Castle is { } castle)
            {
                MoveCameraTo(castle.Hex);
                _previousCastleHex = castle.Hex;
            }

            return true;
        };
        OnUpdate += Redraw;
        OnShutdown += () =>
        {
            KingdomObjectSelectionHelper.Unfocus(ParameterCenter.Castle);
            KingdomObjectSelectionHelper.Deselect(ParameterCenter.Castle);
        };
    }

    /// <summary>The ring's buttons, bound at each opening.</summary>
    protected abstract void BindButtons();

    /// <summary>The castle still belongs in this menu (its owner's alliance fits it).</summary>
    protected abstract bool Fits(Castle castle);

    /// <summary>Opens the other castle menu on the same castle.</summary>
    protected abstract void OpenOtherMenu();

    /// <summary>What the menu redraws besides the castle's name and place.</summary>
    protected virtual void RedrawButtons()
    {
    }

    public void OnClick_Info()
    {
        if (ParameterCenter.Castle is { } castle)
        {
            PlayCommand<UserProfileOpener>(_ => Close(), null, castle.Record.UserInstanceId, null);
        }
    }

    private void Redraw()
    {
        if (ParameterCenter.Castle is not { } castle)
        {
            return;
        }

        if (castle.Hex != _previousCastleHex)
        {
            Close();
        }

        if (!Fits(castle))
        {
            Close();
            KingdomObjectSelectionHelper.Select(castle);
            OpenOtherMenu();
            return;
        }

        RedrawButtons();
        SetLabelPlainText(FocusMenuRing.ObjectNameText, FocusMenuEnemyCastle.GetCastleName(castle));
        SetLabelLocationString(FocusMenuRing.PositionText, castle.Hex);
    }
}
