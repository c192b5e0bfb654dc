using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Buildings;

/// <summary>
/// On a fixed building's model that changes look with the castle's grade: the sprites of its normal and its
/// under-construction looks, set up with the model. Grades 0 to 2 take the second pair; which grades the first and
/// the third pairs belong to is not settled, so no grade selects them and other grades keep the sprites shown.
/// </summary>
public sealed class BuildingModelSpriteChangeBehaviour : Behaviour
{
    private SpriteRenderer? _normalSpriteRenderer;
    private SpriteRenderer? _consructingSpriteRenderer;
    private string? _normalSprite0;
    private string? _normalSprite1;
    private string? _normalSprite2;
    private string? _consructSprite0;
    private string? _consructSprite1;
    private string? _consructSprite2;

    public SpriteRenderer? NormalSpriteRenderer
    {
        get => _normalSpriteRenderer;
        set => _normalSpriteRenderer = value;
    }

    public SpriteRenderer? ConstructingSpriteRenderer
    {
        get => _consructingSpriteRenderer;
        set => _consructingSpriteRenderer = value;
    }

    public string? NormalSprite0
    {
        get => _normalSprite0;
        set => _normalSprite0 = value;
    }

    public string? NormalSprite1
    {
        get => _normalSprite1;
        set => _normalSprite1 = value;
    }

    public string? NormalSprite2
    {
        get => _normalSprite2;
        set => _normalSprite2 = value;
    }

    public string? ConstructSprite0
    {
        get => _consructSprite0;
        set => _consructSprite0 = value;
    }

    public string? ConstructSprite1
    {
        get => _consructSprite1;
        set => _consructSprite1 = value;
    }

    public string? ConstructSprite2
    {
        get => _consructSprite2;
        set => _consructSprite2 = value;
    }

    public void Initialize(BuildingModelBehaviour? model, int grade) => ChangeSprite(grade);

    public void ChangeSprite(int grade)
    {
        if (grade is >= 0 and <= 2)
        {
            ChangeModelSprite(NormalSprite1, ConstructSprite1);
        }
    }

    public void ChangeModelSprite(string? normal, string? construct)
    {
        if (normal is not null && NormalSpriteRenderer is { } renderer)
        {
            renderer.Sprite = normal;
        }

        if (construct is not null && ConstructingSpriteRenderer is { } constructing)
        {
            constructing.Sprite = construct;
        }
    }
}
