/*
 * Holds one owner's tile sets and passes each to the outline that draws it. CreateNew starts a
 * routine that loads the looks in turn, ally, neutral, then enemy, and builds each outline as soon
 * as its own three loads are done. Until then a setter parks its tiles in the matching pending
 * field; afterwards it writes straight to the outline, and the getters look in the same two
 * places, outline first.
 */
using System.Collections;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One owner's three territory outlines (ally, neutral, enemy), made once their templates have loaded; a tile set
/// given before its outline exists waits and is handed over when the outline is made.
/// </summary>
public sealed class BoundarySetBehaviour : Behaviour
{
    public const string TemplateRoot = "field_object_root/";

    private BoundaryBehaviour? _ally;
    private BoundaryBehaviour? _neutrality;
    private BoundaryBehaviour? _enemy;
    private Hex[]? _pendingAlly;
    private Hex[]? _pendingEnemy;
    private Hex[]? _pendingNeutrality;

    public IReadOnlyList<Hex>? AllyHices
    {
        get => _ally?.Hices ?? _pendingAlly;
        set => Give(_ally, value, ref _pendingAlly);
    }

    public IReadOnlyList<Hex>? EnemyHices
    {
        get => _enemy?.Hices ?? _pendingEnemy;
        set => Give(_enemy, value, ref _pendingEnemy);
    }

    public IReadOnlyList<Hex>? NeutralityHices
    {
        get => _neutrality?.Hices ?? _pendingNeutrality;
        set => Give(_neutrality, value, ref _pendingNeutrality);
    }

    public static BoundarySetBehaviour CreateNew(SceneObject parent)
    {
        var set = new SceneObject(nameof(BoundarySetBehaviour), parent).AddComponent<BoundarySetBehaviour>();
        set.StartRoutine(set.MakeOutlines());
        return set;
    }

    /// <summary>
    /// Null means no tiles: an existing outline gets an empty set, while before that the waiting
    /// set is dropped. What waits is a copy, so later changes to the caller's list do not reach it.
    /// </summary>
    private static void Give(BoundaryBehaviour? outline, IReadOnlyList<Hex>? hices, ref Hex[]? pending)
    {
        if (outline is not null)
        {
            outline.Hices = hices ?? [];
        }
        else
        {
            pending = hices is null ? null : [.. hices];
        }
    }

    private IEnumerator MakeOutlines()
    {
        var looks = new SceneObject?[3];
        yield return Load("alliance_area", looks);
        _ally = Make(looks, ref _pendingAlly);
        yield return Load("neutral_area", looks);
        _neutrality = Make(looks, ref _pendingNeutrality);
        yield return Load("enemy_area", looks);
        _enemy = Make(looks, ref _pendingEnemy);
    }

    // One template after another, each waiting for the previous one; a load that yields nothing leaves its slot empty.
    private static IEnumerator Load(string look, SceneObject?[] into)
    {
        // The three looks share this array, so without clearing it a neutral load that yields
        // nothing would leave the ally piece in its slot.
        Array.Clear(into);
        yield return AssetLoader.LoadAsync<SceneObject>(TemplateRoot + look + "_side01", loaded => into[0] = loaded);
        yield return AssetLoader.LoadAsync<SceneObject>(TemplateRoot + look + "_side02", loaded => into[1] = loaded);
        yield return AssetLoader.LoadAsync<SceneObject>(TemplateRoot + look + "_center01", loaded => into[2] = loaded);
    }

    private BoundaryBehaviour Make(SceneObject?[] looks, ref Hex[]? pending)
    {
        var outline = BoundaryBehaviour.CreateNew(looks[0], looks[1], looks[2], SceneObject);
        if (pending is not null)
        {
            // Handed over only after CreateNew has stored the side piece, since setting the tiles
            // can start the drawing.
            outline.Hices = pending;
            pending = null;
        }

        return outline;
    }
}
