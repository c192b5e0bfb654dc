using System.Numerics;
using Engine.Objects;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Places a new alliance building on the kingdom map: its model and footprint marks follow a press or a drag, each
/// footprint tile marked placeable or not, and a confirmation beside it offers the placement while every tile is.
/// The confirmation's OK hands over to the request; cancelling it, a scroll or leaving the map ends the placement.
/// </summary>
/// <remarks>Argument 0: the row of the building to place.</remarks>
public sealed class AllianceBuildingBuilder : Command, IBuddy
{
    public const string SmallDecalPath = "field_object_root/alliance_building_build_small_root";
    public const string MediumDecalPath = "field_object_root/alliance_building_build_medium_root";
    public const string ModelChild = "model";

    private readonly FootprintPlacement _placement;
    private AllianceBuildingData? _row;

    public AllianceBuildingBuilder()
    {
        _placement = new FootprintPlacement(this, () => UpdateDecalsAndUi(Hex), freezesCameraToDrag: true);
    }

    /// <summary>The bits of the placement flag, one per footprint tile.</summary>
    [Flags]
    public enum PositionFlag
    {
        None = 0,
        Base = 1,
        North = 2,
        NorthWest = 4,
        West = 8,
        All = Base | North | NorthWest | West,
    }

    /// <summary>The building's anchor tile.</summary>
    public Hex Hex => _placement.Hex;

    public PositionFlag Flag => (PositionFlag)_placement.Flag;

    public bool Possible => Flag == PositionFlag.All;

    public bool Dragging => _placement.Dragging;

    public AllianceBuildingData? Row => _row;

    /// <summary>The footprint marks have loaded.</summary>
    public bool Marked => _placement.Marked;

    public string DecalPrefabPath => _row?.Scale == ScaleType.Small ? SmallDecalPath : MediumDecalPath;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>Free buildable ground that no other alliance of the player's kingdom holds; the player's own territory is no obstacle.</summary>
    public bool IsPlaceable(Hex hex) => _row is not null && CastleMigration.IsPlaceable(hex);

    /// <summary>Marks each footprint tile of a building anchored there and shows the confirmation.</summary>
    public void UpdateDecalsAndUi(Hex hex)
    {
        if (_row is not { } row)
        {
            return;
        }

        var territory = My.Alliance?.AllianceBuildingCenter;
        bool Owned(Hex tile) => territory?.Contains(tile) == true;
        switch (row.Scale)
        {
            case ScaleType.Small:
                SetDecal(1, (!row.RequireTerritory || Owned(hex)) && IsPlaceable(hex));
                for (var seq = 2; seq <= 4; seq++)
                {
                    SetDecal(seq, true);
                }

                break;
            case ScaleType.Medium:
                var footprint = CastleMigration.Footprint(hex);
                var outside = row.RequireTerritory && !footprint.Any(Owned);
                for (var seq = 1; seq <= 4; seq++)
                {
                    SetDecal(seq, !outside && IsPlaceable(footprint[seq - 1]));
                }

                break;
            default:
                // No footprint is known for other scales: every mark stays off and the placement is never possible.
                for (var seq = 1; seq <= 4; seq++)
                {
                    SetDecal(seq, false);
                }

                break;
        }

        UiParameterContainer.Possible = Possible;
        UiSystem.Required.Open<AllianceBuildingLocationConfirmPopup>(this);
    }

    /// <summary>Shows the placeable or the refused mark of footprint tile <paramref name="seq"/> (1 to 4) and keeps its bit.</summary>
    public void SetDecal(int seq, bool possible) => _placement.Mark(seq, possible);

    /// <summary>A press on the map: the building goes to that tile.</summary>
    public void PressAt(Hex tile) => _placement.PressAt(tile);

    /// <summary>A drag takes the building along only when it begins on one of the four footprint tiles; the camera holds still meanwhile.</summary>
    public void BeginDragAt(Hex tile) => _placement.BeginDragAt(tile);

    public void DragTo(Hex tile) => _placement.DragTo(tile);

    public void EndDragAt(Hex tile) => _placement.EndDragAt(tile);

    protected override void OnStart()
    {
        _placement.Place(FieldCameraBehaviour.ScreenCenter);
        _row = Arguments is [AllianceBuildingData row, ..] ? row : null;
        if (_row is null)
        {
            Logger.WriteExceptionLine("NO ROW.");
            Cancel();
            return;
        }

        try
        {
            var alliance = My.Alliance;
            AllianceBuildingValidator.EnsureBuildable(alliance, _row, alliance?.AllianceMemberCenter.FindByUserInstanceId(My.UserInstanceId));
        }
        catch (ClientException refused)
        {
            UiSystem.Required.ShowOkMessage(refused.Text, null);
            Cancel();
            return;
        }

        if (_row.Scale is not (ScaleType.Small or ScaleType.Medium))
        {
            Logger.WriteWarningLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, "INVALID SCALE TYPE : {0}", _row.Scale));
        }

        _placement.LoadDecal(DecalPrefabPath);
        if (!string.IsNullOrEmpty(_row.PrefabPath))
        {
            StartRoutine(AssetLoader.LoadAsync<SceneObject>(_row.PrefabPath, ModelLoaded));
        }

        GameStateHelper.BeginBuildAllianceBuilding(_row);
        GameStateHelper.FieldActing = true;
        BackButtonIgnored = true;
        OnOk += Confirmed;
        OnDestroyed += Ended;
        Listen(GameStateHelper.SubSceneChangedEvent, _ => Cancel());
        Listen<Action<Hex, object>>(h => GridIndexer.OnAdd += h, h => GridIndexer.OnAdd -= h, (_, _) => UpdateDecalsAndUi(Hex));
        Listen<Action<Hex, object, bool>>(h => GridIndexer.OnRemove += h, h => GridIndexer.OnRemove -= h, (_, _, _) => UpdateDecalsAndUi(Hex));
        _placement.ListenToPointer();
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, _ => Cancel());
    }

    private void ModelLoaded(SceneObject? template)
    {
        if (template is null || IsDestroyed)
        {
            return;
        }

        SceneObject.Instantiate(template, SceneObject.Find(ModelChild) ?? SceneObject);
    }

    private void Confirmed(Command command)
    {
        if (_row is { } row)
        {
            Next<CmdAllianceBuildingBuild>(row.Key, Hex);
        }
    }

    private void Ended(Command command)
    {
        OnOk -= Confirmed;
        OnDestroyed -= Ended;
        GameStateHelper.FieldActing = false;
        _placement.End();

        UiSystem.Required.Find<AllianceBuildingLocationConfirmPopup>(this)?.Shutdown();
    }
}
