/*
 * Builds a marching column out of sprite units and plays its moves. A derived class runs Build,
 * which copies the root template, stores the part paths and soldier count on the component and
 * then starts Create; Create reads those fields, so they must be set first. Create loads the parts
 * one after another and shares one counter between them, which gives the shown rows their depth.
 * Units sit in slots: visibility switches the slots, triggers go to the root animator and the
 * units found below the column, and effects go under a separate child.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

/// <summary>
/// A marching column of the opening shown as rows of sprite units laid out by its root template: a leader row of
/// heroes, rows of footmen, riders, ranged troops and siege weapons, and a guardian row. Each placed row takes the
/// next depth offset, so the offsets follow the rows actually shown; a larger column shows more rows and more units a
/// row. The kinds of column differ only in their root template and in how they are created.
/// </summary>
public abstract class OpeningColumnModelBehaviour : Behaviour, ISquadModel
{
    public const string SummonEffect = "effect/common/3d/fx_summons";
    public const string RunEffect = "effect/common/3d/fx_run_speed_01";
    public const string SpawnSound = "audio/sfx/troop/troop_spawn";
    /// <summary>
    /// Name of the direct child of the column that effects are put under. Without such a child the
    /// effect is left out.
    /// </summary>
    public const string EffectRoot = "effect_root";

    // The soldier counts at which a column grows.
    public const long __Small = 10;
    /// <summary>
    /// Create also uses this as the threshold for rows: 49 soldiers show the first row of each
    /// kind, 50 show all its rows.
    /// </summary>
    public const long __Middle = 50;
    public const long __Big = 100;

    private string _footmanPrefabPath = string.Empty;
    private string _heroPrefabPath = string.Empty;
    private string _rangedPrefabPath = string.Empty;
    private string _riderPrefabPath = string.Empty;
    private string _siegeWeaponPrefabPath = string.Empty;
    private string _guardianPrefabPath = string.Empty;
    private string _summonEffectPath = SummonEffect;
    private string _previousTrigger = string.Empty;
    private long _troopSize;
    /// <summary>
    /// Multiplies the depth offset of the first footman row; the later rows use 1. The rider,
    /// ranged and siege weapon intervals work the same way. With an offset of -3 and an interval of
    /// 1.5 the row lands at Z -4.5.
    /// </summary>
    private float _footManInterval = 1f;
    /// <summary>
    /// Rows are the objects moved in depth and switched by squad size, while the slots in the next
    /// array receive the units. Create reads the two arrays separately, so no index ties a slot to
    /// its row.
    /// </summary>
    private SceneObject[] _footManRows = [];
    private SceneObject?[] _footMans = [];
    private float _guardianInterval = 1f;
    private SceneObject? _guardianRow;
    private SceneObject?[] _guardians = [];
    private SceneObject?[] _heroes = [];
    private SceneObject? _leaderRow;
    private float[] _positions = [];
    private float _rangedInterval = 1f;
    private SceneObject[] _rangedRows = [];
    private SceneObject?[] _rangeds = [];
    private float _riderInterval = 1f;
    private SceneObject[] _riderRows = [];
    private SceneObject?[] _riders = [];
    private Animator? _rootAnimator;
    private float _siegeWeaponInterval = 1f;
    private SceneObject[] _siegeWeaponRows = [];
    private SceneObject?[] _siegeWeapons = [];

    public float FootManInterval
    {
        get => _footManInterval;
        set => _footManInterval = value;
    }

    public SceneObject[] FootManRows
    {
        get => _footManRows;
        set => _footManRows = value;
    }

    public SceneObject?[] FootMans
    {
        get => _footMans;
        set => _footMans = value;
    }

    public float GuardianInterval
    {
        get => _guardianInterval;
        set => _guardianInterval = value;
    }

    public SceneObject? GuardianRow
    {
        get => _guardianRow;
        set => _guardianRow = value;
    }

    public SceneObject?[] Guardians
    {
        get => _guardians;
        set => _guardians = value;
    }

    public SceneObject?[] Heroes
    {
        get => _heroes;
        set => _heroes = value;
    }

    public SceneObject? LeaderRow
    {
        get => _leaderRow;
        set => _leaderRow = value;
    }

    /// <summary>The successive row offsets along the squad's depth, taken in placement order.</summary>
    public float[] Positions
    {
        get => _positions;
        set => _positions = value;
    }

    public float RangedInterval
    {
        get => _rangedInterval;
        set => _rangedInterval = value;
    }

    public SceneObject[] RangedRows
    {
        get => _rangedRows;
        set => _rangedRows = value;
    }

    public SceneObject?[] Rangeds
    {
        get => _rangeds;
        set => _rangeds = value;
    }

    public float RiderInterval
    {
        get => _riderInterval;
        set => _riderInterval = value;
    }

    public SceneObject[] RiderRows
    {
        get => _riderRows;
        set => _riderRows = value;
    }

    public SceneObject?[] Riders
    {
        get => _riders;
        set => _riders = value;
    }

    public Animator? RootAnimator
    {
        get => _rootAnimator;
        set => _rootAnimator = value;
    }

    public float SiegeWeaponInterval
    {
        get => _siegeWeaponInterval;
        set => _siegeWeaponInterval = value;
    }

    public SceneObject[] SiegeWeaponRows
    {
        get => _siegeWeaponRows;
        set => _siegeWeaponRows = value;
    }

    public SceneObject?[] SiegeWeapons
    {
        get => _siegeWeapons;
        set => _siegeWeapons = value;
    }

    /// <summary>
    /// Loads the root template, copies it under <paramref name="parent"/> facing <paramref name="forward"/>, and hands
    /// the column to <paramref name="onFinish"/> while its rows fill in over the following frames. A missing root ends
    /// with no call unless <paramref name="tellMissing"/>, which then hands over nothing.
    /// </summary>
    protected static IEnumerator Build<T>(string rootPrefabPath, SceneObject parent, Vector3 forward, ColumnParts parts, long troopSize, bool tellMissing, Action<T?>? onFinish)
        where T : OpeningColumnModelBehaviour
    {
        SceneObject? root = null;
        yield return AssetLoader.LoadAsync<SceneObject>(rootPrefabPath, loaded => root = loaded);
        if (root is null)
        {
            if (tellMissing)
            {
                onFinish?.Invoke(null);
            }

            yield break;
        }

        var instance = SceneObject.Instantiate(root, parent);
        Facing.Face(instance, forward);
        // A component already on the template keeps the rows, slots and intervals set on it; one
        // added here starts with empty arrays, for which Create places nothing.
        var model = instance.GetComponent<T>() ?? instance.AddComponent<T>();
        model._heroPrefabPath = parts.Hero ?? string.Empty;
        model._footmanPrefabPath = parts.Footman ?? string.Empty;
        model._rangedPrefabPath = parts.Ranged ?? string.Empty;
        model._riderPrefabPath = parts.Rider ?? string.Empty;
        model._siegeWeaponPrefabPath = parts.SiegeWeapon ?? string.Empty;
        model._guardianPrefabPath = parts.Guardian ?? string.Empty;
        // Only null falls back to the default effect; a blank path is kept as given.
        model._summonEffectPath = parts.SummonEffect ?? SummonEffect;
        model._troopSize = troopSize;

        // The rows keep filling in after the caller has the model.
        model.StartRoutine(model.Create());
        onFinish?.Invoke(model);
    }

    /// <summary>The model template of each part of a column; a blank one leaves that part empty.</summary>
    protected sealed record ColumnParts(string? Hero, string? Footman, string? Ranged, string? Rider, string? SiegeWeapon, string? Guardian, string? SummonEffect);

    /// <summary>Units a row: 2 below <see cref="__Small"/> soldiers, 4 below <see cref="__Middle"/>, 6 below <see cref="__Big"/>, 8 from then on.</summary>
    public static int GetActiveModelCount(long quantity) => TroopModelBehaviour.GetModelCount(quantity);

    public static SpriteDirectionType GetDirection(double angle) => SpriteDirections.FromAngle(angle);

    public void SetTrigger(string trigger)
    {
        // A trigger equal to the last one sent is dropped, so a caller may repeat PlayMove without
        // setting the animation off again. The calls move, move, run send two triggers.
        if (trigger == _previousTrigger)
        {
            return;
        }

        _previousTrigger = trigger;
        RootAnimator?.SetTrigger(trigger);
        foreach (var unit in SceneObject.GetComponentsInChildren<AnimationInPlay>())
        {
            unit.Trigger = trigger;
        }
    }

    public void SetDirection(Vector3 dir) => SpriteDirections.Turn(SceneObject, dir);

    /// <summary>
    /// The guardians face the direction given at the call, even if the column turns while their
    /// template loads. A template that does not load adds nothing.
    /// </summary>
    public void AddGuardian(string path, Vector3 dir) =>
        StartRoutine(AssetLoader.LoadAsync<SceneObject>(path, template =>
        {
            if (template is not null)
            {
                PlaceGuardians(template, SpriteDirections.Of(dir));
            }
        }));

    /// <summary>Every unit slot, with or without a unit.</summary>
    public void SetVisible(bool visible)
    {
        // Slots are switched, not rows, so a row that Create left out stays hidden when this shows
        // the squad. A unit placed later in a slot that is off stays hidden with it.
        foreach (var slot in FootMans.Concat(Guardians).Concat(Heroes).Concat(Rangeds).Concat(Riders).Concat(SiegeWeapons))
        {
            slot?.SetActive(visible);
        }
    }

    /// <summary>The squad hides behind the summoning effect until it moves.</summary>
    public void PlayMoveStart()
    {
        AudioSystem.Required.PlaySfx(SpawnSound);
        // The effect goes under its own child and not into a slot, so hiding the squad next does
        // not hide the effect.
        PlayEffect(_summonEffectPath);
        SetVisible(false);
    }

    public void PlayMove()
    {
        // The slots come on first because SetTrigger does not ask for inactive children when it
        // looks for units, and PlayMoveStart has switched the slots off.
        SetVisible(true);
        SetTrigger("move");
    }

    public void PlayRun()
    {
        SetTrigger("run");
        PlayEffect(RunEffect);
    }

    public void PlayAttack() => SetTrigger("attack_1");

    public void PlayAttackStart() => SetTrigger("attack_start");

    public void PlayAttackEnd() => SetTrigger("attack_end");

    /// <summary>
    /// Only the slots go off. The column object stays active, so OnDisable does not run and its
    /// routines go on.
    /// </summary>
    public void PlayEnd() => SetVisible(false);

    /// <summary>
    /// Required by ISquadModel; a column has no death move and stays as it is.
    /// </summary>
    public void PlayDeath()
    {
    }

    /// <summary>
    /// Ends an unfinished Create as well as guardian and effect loads still under way. The slots
    /// keep what they have received so far.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Fills the slots part by part, each once its template has loaded.</summary>
    public IEnumerator Create()
    {
        // Waits a frame, so that Build can hand over the column before any row is switched or
        // filled.
        yield return null;
        // Index of the next free depth offset, raised only for a row that is shown, so an absent
        // part leaves no gap. With 60 soldiers, a leader row and three footman rows take 0 to 3
        // and the riders start at 4; with 20 soldiers the footmen take only 1 and the riders start
        // at 2.
        var counter = 0;
        if (string.IsNullOrWhiteSpace(_heroPrefabPath))
        {
            LeaderRow?.SetActive(false);
        }
        else
        {
            SceneObject? hero = null;
            yield return AssetLoader.LoadAsync<SceneObject>(_heroPrefabPath, loaded => hero = loaded);
            if (hero is not null && LeaderRow is { } leaderRow)
            {
                leaderRow.SetActive(true);
                Offset(leaderRow, counter++, 1f);
                // The soldier count does not limit the heroes: the whole array is offered.
                PlaceUnits(hero, Heroes, Heroes.Length);
            }
        }

        (string Path, SceneObject[] Rows, float Interval, SceneObject?[] Slots)[] kinds =
        [
            (_footmanPrefabPath, FootManRows, FootManInterval, FootMans),
            (_riderPrefabPath, RiderRows, RiderInterval, Riders),
            (_rangedPrefabPath, RangedRows, RangedInterval, Rangeds),
            (_siegeWeaponPrefabPath, SiegeWeaponRows, SiegeWeaponInterval, SiegeWeapons),
        ];
        // The order of this array is the order in depth. Each load is awaited before the next
        // begins, because with parallel loads the shared counter would follow the order of
        // arrival.
        foreach (var (path, rows, interval, slots) in kinds)
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                Array.ForEach(rows, static row => row.SetActive(false));
                continue;
            }

            SceneObject? template = null;
            yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
            if (template is null)
            {
                // Unlike a blank path, a template that did not load leaves its rows switched as
                // they were. It takes no offset, so the next kind moves up.
                continue;
            }

            // A small squad shows only the first row of each kind.
            for (var i = 0; i < rows.Length; i++)
            {
                rows[i].SetActive(i == 0 || _troopSize >= __Middle);
            }

            // A second pass after the switching, since only rows found active take an offset.
            for (var i = 0; i < rows.Length; i++)
            {
                if (rows[i].ActiveSelf)
                {
                    Offset(rows[i], counter++, i == 0 ? interval : 1f);
                }
            }

            // The count is taken from the front of the kind's whole slot array, not once for each
            // row.
            PlaceUnits(template, slots, GetActiveModelCount(_troopSize));
        }

        if (string.IsNullOrEmpty(_guardianPrefabPath))
        {
            GuardianRow?.SetActive(false);
            yield break;
        }

        SceneObject? guardian = null;
        yield return AssetLoader.LoadAsync<SceneObject>(_guardianPrefabPath, loaded => guardian = loaded);
        if (guardian is null || GuardianRow is not { } guardianRow)
        {
            yield break;
        }

        guardianRow.SetActive(true);
        if (guardianRow.ActiveSelf)
        {
            // The counter now equals the number of rows that took an offset. At zero the guardians
            // stand alone and use the first offset unscaled; behind other rows their interval
            // applies.
            Offset(guardianRow, counter, counter == 0 ? 1f : GuardianInterval);
        }

        PlaceGuardians(guardian, FacingSector());
    }

    private SpriteDirectionType FacingSector() => SpriteDirections.Of(Facing.Forward(SceneObject));

    private void Offset(SceneObject row, int index, float factor)
    {
        // A row beyond the end of Positions keeps the depth it had, so a short array is no error,
        // though the row has still used up an index.
        if (index < Positions.Length)
        {
            var p = row.LocalPosition;
            row.LocalPosition = p with { Z = Positions[index] * factor };
        }
    }

    private void PlaceUnits(SceneObject template, SceneObject?[] slots, int count)
    {
        var sector = FacingSector();
        var effects = DataManager.Required.EffectDataCache.Find(template.Name);
        foreach (var slot in slots.Take(count))
        {
            // An empty slot is skipped but still counts: with a count of 4 and one null among the
            // first four, three units are placed.
            if (slot is null)
            {
                continue;
            }

            var unit = AnimationInPlay.CreateNew2d(slot, template, effects);
            // The unit takes the template's rotation instead of following the column's; its
            // heading is shown by the sprite sector.
            unit.SceneObject.Rotation = template.Rotation;
            if (unit.SceneObject.ActiveInHierarchy)
            {
                unit.Direction = sector;
            }
        }
    }

    /// <summary>
    /// Offers every guardian slot a unit, whatever the squad size. The sector comes from the
    /// caller, but the angle is read from the column's heading at this moment; Create derives both
    /// from that heading, while AddGuardian passes a sector of its own.
    /// </summary>
    private void PlaceGuardians(SceneObject template, SpriteDirectionType sector)
    {
        var angle = Facing.Forward(SceneObject).GetAngle(Vector3.UnitZ);
        foreach (var slot in Guardians)
        {
            if (slot is null)
            {
                continue;
            }

            var unit = AnimationInPlay.CreateNew(slot, template);
            unit.SceneObject.Rotation = template.Rotation;
            if (unit.SceneObject.ActiveInHierarchy)
            {
                unit.Angle = angle;
                unit.Direction = sector;
            }
        }
    }

    private void PlayEffect(string path) =>
        StartRoutine(AssetLoader.LoadAsync<SceneObject>(path, effect =>
        {
            if (effect is not null && SceneObject.Children.FirstOrDefault(c => c.Name == EffectRoot) is { } root)
            {
                EffectInPlay.CreateNew(root, effect, autoClosing: true);
            }
        }));
}
