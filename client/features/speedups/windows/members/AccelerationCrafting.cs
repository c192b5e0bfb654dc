/*
 * Runs the shared speed-up window on the player's active blacksmith, looked up once per activation
 * and held in a field. Price and running times are read from that held object at each draw and
 * update, so a craft that stops running closes the window at the next update.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The speed-up window of the forge's craft: the player's blacksmith, craft items, the forge's own price, no free finish.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationCrafting : AccelerationBuildingLevelUp
{
    public const string NoBlacksmithLine = "Blacksmith is Null.";

    private Blacksmith? _blacksmith;

    public AccelerationCrafting()
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Craft,
            TitleKey = "$str_ui_production_acceleration",
            TitleAtUpdate = true,
        })
    {
    }

    /// <summary>
    /// Null without a blacksmith or a kingdom; the base draw then disables the finish-now button
    /// and GoldLacking is true.
    /// </summary>
    public override long? Price => _blacksmith is { } blacksmith && My.Kingdom is not null ? blacksmith.WorkCenter.RequireGoldCost : null;

    public override bool FreeCompleteStatus => false;

    protected override SpeedUpTarget? Bind()
    {
        _blacksmith = My.User?.BlacksmithCenter.Active;
        if (_blacksmith is null)
        {
            Logger.WriteWarningLine(NoBlacksmithLine);
            // Null makes the base activation return false, before any job times are read.
            return null;
        }

        return new SpeedUpTarget(AccelerationTargetType.Craft, _blacksmith.Record.InstanceId, string.Empty, string.Empty);
    }

    protected override (DateTime Start, DateTime End)? RunningJob =>
        _blacksmith is { WorkCenter.IsCraftining: true } blacksmith ? (blacksmith.Record.ForgeStartTime, blacksmith.Record.ForgeEndTime) : null;

    protected override void Listen() => ListenToPointsAndItems();
}
