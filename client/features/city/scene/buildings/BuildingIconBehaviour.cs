using System.Collections;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The board above a placeholder building model's name that carries its building kind's icon: hidden until its
/// building kind's row names a picture and the picture is found, so a building without one keeps its name alone.
/// Once the picture shows, the board has nothing more to wait for and stops looking.
/// </summary>
public sealed class BuildingIconBehaviour : Behaviour
{
    public const string BoardName = "icon";

    private const string PictureRoot = "ui/dynamic/";

    private string? _asked;

    protected override void Awake()
    {
        if (GetComponent<ShapeRenderer>() is { } board)
        {
            board.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (Row()?.ImageSprite0 is not { Length: > 0 } path || path == _asked)
        {
            return;
        }

        _asked = path;
        StartRoutine(Show(path));
    }

    // The first row of the building kind: the icon stands for the kind, whether or not the player has built it.
    private BuildingData? Row() =>
        GetComponentInParent<BuildingKindBehaviour>() is { } kind
            ? DataManager.Required.DataCaches.Building.Values.FirstOrDefault(row => kind.MayBe(row.BuildingLevelType))
            : null;

    private IEnumerator Show(string path)
    {
        // Asked for as the interface's sprite: the building windows show the same picture, and the asset cache keeps
        // one type per path.
        Sprite? picture = null;
        yield return AssetLoader.LoadAsync<Sprite>(PictureRoot + path, loaded => picture = loaded);
        if (picture is not null && GetComponent<ShapeRenderer>() is { } board)
        {
            board.Material.MainTexture = picture.Texture;
            board.Enabled = true;
            Enabled = false;
        }
    }
}
