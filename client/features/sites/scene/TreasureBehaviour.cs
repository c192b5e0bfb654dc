/*
 * Ties a reusable view to one resource site at a time. Initialize subscribes to the site, creates
 * or reuses the actor and restores a gatherer already at work; Release drops the subscriptions,
 * marker and windows. Templates arrive later, so each load captures _binding, which both
 * Initialize and Release advance, and a callback holding an older number does nothing. Events of
 * the site's HeroSquadCenter show and hide the gatherer, while selection events open windows after
 * their subjects are put in UiParameterContainer.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The view of one resource site (or rescue camp): its model, its level board, the marker of whoever gathers it with
/// its heads-up mark (and a short notice when a march starts gathering in view), and the information window with the
/// touch sounds when it is selected. A reused view hides the board of the site it
/// showed before, and ignores boards and markers whose templates arrive after it was released.
/// </summary>
[RequireComponent(typeof(SelectEffectBehaviour))]
public sealed class TreasureBehaviour : Behaviour, ISiteBehaviour<Treasure>, IBuddyTreasure
{
    public const string LevelBoardPath = "field_building/build_level_board/build_level_board_res";
    public const string GatherIconPath = "field_object_root/resource_gather_icon";

    private readonly ViewBindings _bound = new();
    /// <summary>
    /// This binding and the three below are built once in the constructor; Initialize only hands
    /// them the new site, so a reused view needs no new handlers.
    /// </summary>
    private readonly ViewBinding<Treasure, Action<Treasure, HeroSquad?>> _selected;
    private readonly ViewBinding<Treasure, Action<Treasure, HeroSquad?>> _deselected;
    private readonly ViewBinding<Treasure, Action<Treasure>> _gatheringEnded;
    private readonly ViewBinding<Treasure, Action<Treasure, HeroSquad>> _harvested;
    private Treasure? _treasure;
    /// <summary>
    /// For example, Initialize makes it 1 and a board load captures 1. Release makes it 2, so that
    /// board is dropped on arrival, and the next Initialize makes it 3.
    /// </summary>
    private int _binding;
    /// <summary>
    /// The InstanceId of the march whose windows were last opened; 0 stands for none, so the next
    /// march counts as new.
    /// </summary>
    private long _gathererId;
    private SceneObject? _levelBoard;
    private ResourceGatherIcon? _gatherIcon;

    public TreasureBehaviour()
    {
        _selected = new(static (site, h) => site.OnSelected += h, static (site, h) => site.OnSelected -= h, OnSelected);
        _deselected = new(static (site, h) => site.OnDeselected += h, static (site, h) => site.OnDeselected -= h, OnDeselected);
        _gatheringEnded = new(static (site, h) => site.HeroSquadCenter.OnEnd += h, static (site, h) => site.HeroSquadCenter.OnEnd -= h, _ => HideGatherer());
        _harvested = new(static (site, h) => site.HeroSquadCenter.OnHarvested += h, static (site, h) => site.HeroSquadCenter.OnHarvested -= h, (_, march) => ShowGatherer(march, arriving: true));
    }

    public Treasure? Treasure => _treasure;

    Treasure? ISiteBehaviour<Treasure>.Value => _treasure;

    Treasure IBuddyTreasure.Value => _treasure!;

    public Actor? Actor { get; private set; }

    public SceneObject? LevelBoard { get => _levelBoard; private set => _levelBoard = value; }

    public ResourceGatherIcon? GatherIcon { get => _gatherIcon; private set => _gatherIcon = value; }

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>The second touch sound of a site's resource; none for any other.</summary>
    public static string? ResourceSound(string? subType) => subType switch
    {
        "Food" => "audio/sfx/resource/resources_food",
        "Iron" => "audio/sfx/resource/resources_iron",
        "Stone" => "audio/sfx/resource/resources_stone",
        "Wood" => "audio/sfx/resource/resources_tree",
        "Silver" => "audio/sfx/resource/resources_silver",
        _ => null,
    };

    public void Initialize(Treasure model, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(model);
        _binding++;
        SceneObject.Position = model.Hex.World3D.ToEngineForm();
        var effect = SelectEffect;
        effect.FieldObject = model;
        effect.FocusListener.TreasureListening = true;
        effect.SelectionListener.TreasureListening = true;
        effect.TeamType = TeamType.Neutrality;
        effect.SizeType = SelectSizeType.Small;
        _treasure = model;
        _gathererId = 0;
        _bound.Add(_selected, model);
        _bound.Add(_deselected, model);
        _bound.Add(_gatheringEnded, model);
        _bound.Add(_harvested, model);
        // The actor outlives Release, so a site with the same path takes it over as it stands, and
        // only a different path costs a change of model.
        if (Actor is null)
        {
            Actor = ActorSystem.Play(SceneObject, SceneObject.Name, model.PrefabPath);
        }
        else if (Actor.Path != model.PrefabPath)
        {
            Actor.SetModel(model.PrefabPath);
        }

        CreateLevelBoard();
        if (model.SecretOperationMissionCenter.IsSecretOperation)
        {
            UiSystem.Required.Open<FieldHoverIcon>(this);
        }

        // A march that was gathering before the view was bound gets its marker and icon, but not
        // the arrival notice.
        if (model.HeroSquadCenter.Active is { } march)
        {
            ShowGatherer(march, arriving: false);
        }
    }

    /// <summary>
    /// Leaves _treasure, the actor and the level board in place for reuse: the next Initialize
    /// compares the actor's path, and CreateLevelBoard hides or rewrites the board.
    /// </summary>
    public void Release()
    {
        _binding++;
        DestroyGatherIcon();
        StopAllRoutines();
        _bound.Clear();
        var effect = SelectEffect;
        effect.FocusListener.TreasureListening = false;
        effect.SelectionListener.TreasureListening = false;
        UiSystem.Required.Close<FieldHoverIcon>(this);
        UiSystem.Required.Close<FieldDepotInfo>(this);
        CloseGathererWindows();
    }

    /// <summary>
    /// The board with the site's level; a rescue camp has none, and a level of 0 shows none. A view keeps its board
    /// from site to site and only writes the new level on it.
    /// </summary>
    public void CreateLevelBoard()
    {
        // Hidden before the early return, so a rescue camp taking over the view does not show the
        // previous site's level.
        LevelBoard?.SetActive(false);
        if (_treasure is not { } site || site.SecretOperationMissionCenter.IsSecretOperation)
        {
            return;
        }

        if (LevelBoard is { IsDestroyed: false } kept)
        {
            ShowLevel(kept, site);
            return;
        }

        var binding = _binding;
        SiteTemplates.Load(LevelBoardPath, template =>
        {
            if (binding != _binding || IsDestroyed)
            {
                return;
            }

            // Two loads can run under one binding if this method is called again before the first
            // ends; the board placed by the earlier one is destroyed here and not left behind.
            DestroyLevelBoard();
            if (SiteTemplates.Place(template, SceneObject, SiteLayers.SpriteRenderers) is not { } board)
            {
                return;
            }

            LevelBoard = board;
            ShowLevel(board, site);
        });
    }

    public void DestroyLevelBoard()
    {
        LevelBoard?.Destroy();
        LevelBoard = null;
    }

    /// <summary>
    /// A null march leaves the present marker alone; taking it away is the work of
    /// DestroyGatherIcon. A marker already there only gets the march's team mark, without another
    /// load.
    /// </summary>
    public void UpdateGatherIcon(HeroSquad? march)
    {
        if (march is null)
        {
            return;
        }

        if (GatherIcon is not null)
        {
            GatherIcon.SetIcon(My.GetTeamType(march));
            return;
        }

        var binding = _binding;
        SiteTemplates.Load(GatherIconPath, template =>
        {
            if (binding != _binding || IsDestroyed || template is null)
            {
                return;
            }

            DestroyGatherIcon();
            var made = SceneObject.Instantiate(template, SceneObject);
            // A template without the component gets one added, so the marker can take its team
            // mark either way.
            GatherIcon = made.GetComponent<ResourceGatherIcon>() ?? made.AddComponent<ResourceGatherIcon>();
            GatherIcon.SetIcon(My.GetTeamType(march));
        });
    }

    // A site's record changes while it is gathered (what is left, say): only a march new to the view starts the
    // notice and a mark of its own.
    private void ShowGatherer(HeroSquad march, bool arriving)
    {
        // Runs before the check below, so a march already known still has its team mark refreshed.
        UpdateGatherIcon(march);
        // With _gathererId at 0, march 7 passes and opens the windows; a second event for march 7
        // stops here.
        if (march.Record.InstanceId == _gathererId)
        {
            return;
        }

        var ui = UiSystem.Required;

        _gathererId = march.Record.InstanceId;
        UiParameterContainer.HeroSquad = march;
        // Closed first, so the icon opens afresh for the march just put in the container.
        ui.Close<ResourceGatherableIcon>(this);
        ui.Open<ResourceGatherableIcon>(this);
        if (arriving)
        {
            ui.Open<FieldMarchOnDepot>(this);
        }
    }

    private void HideGatherer()
    {
        DestroyGatherIcon();
        CloseGathererWindows();
    }

    private void CloseGathererWindows()
    {
        // Forgetting the march lets the same one open its windows again if it returns.
        _gathererId = 0;
        var ui = UiSystem.Required;
        ui.Close<ResourceGatherableIcon>(this);
        ui.Close<FieldMarchOnDepot>(this);
    }

    private static void ShowLevel(SceneObject board, Treasure site)
    {
        var level = site.Data?.Level ?? 0;
        // Inactive children are searched too, because CreateLevelBoard has just hidden a kept
        // board.
        if (board.GetComponentInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Place put the whole board on SpriteRenderers, so the text has to be moved to its own
            // layer afterwards.
            LayerHelper.ChangeLayerRecursive(text.SceneObject, SiteLayers.Decal2);
        }

        // A site without Data counts as level 0 and keeps its board hidden, while level 3 writes
        // "3" and shows it.
        board.SetActive(level > 0);
    }

    public void DestroyGatherIcon()
    {
        GatherIcon?.SceneObject.Destroy();
        GatherIcon = null;
    }

    /// <summary>
    /// A "Food" site plays the click and then the food sound; a site without PointData, or with a
    /// subtype not listed, plays the click alone.
    /// </summary>
    public void PlaySoundByTouch()
    {
        AudioSystem.Required.PlayClick();
        if (ResourceSound(_treasure?.PointData?.SubType) is { } sound)
        {
            AudioSystem.Required.PlaySfx(sound);
        }
    }

    private void OnSelected(Treasure site, HeroSquad? march)
    {
        UiParameterContainer.Treasure = site;
        // A rescue camp has only its popup, so it returns before the touch sounds, the depot
        // window and the gathering menu.
        if (site.SecretOperationMissionCenter.IsSecretOperation)
        {
            UiSystem.Required.Open<RescueCampPopup>();
            return;
        }

        PlaySoundByTouch();
        UiSystem.Required.Open<FieldDepotInfo>(this);
        UiSystem.Required.Close<FieldTacticsMenu>();
        OpenGatheringMenu(site);
    }

    // A site that a march gathers also shows its focus ring: the player's own march is called home from it, another
    // player's is looked up.
    private void OpenGatheringMenu(Treasure site)
    {
        if (site.HeroSquadCenter.Active is not { } march)
        {
            return;
        }

        var ui = UiSystem.Required;

        UiParameterContainer.HeroSquad = march;
        UiParameterContainer.Treasure = site;
        if (march.Mine)
        {
            ui.Open<FocusMenuOwnResource>(this);
        }
        else
        {
            ui.Open<FocusMenuAllyResource>(this);
        }
    }

    private void OnDeselected(Treasure site, HeroSquad? march)
    {
        if (site.SecretOperationMissionCenter.IsSecretOperation)
        {
            UiSystem.Required.Close<RescueCampPopup>();
        }
        else
        {
            // Both focus menus are closed without asking which one was opened, since the gathering
            // march may have changed or left after the selection.
            UiSystem.Required.Close<FieldDepotInfo>(this);
            UiSystem.Required.Close<FocusMenuOwnResource>(this);
            UiSystem.Required.Close<FocusMenuAllyResource>(this);
        }
    }
}
