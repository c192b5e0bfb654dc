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
    public SpriteRenderer? NormalSpriteRenderer { get; set; }

    public SpriteRenderer? ConstructingSpriteRenderer { get; set; }

    public string? NormalSprite0 { get; set; }

    public string? NormalSprite1 { get; set; }

    public string? NormalSprite2 { get; set; }

    public string? ConstructSprite0 { get; set; }

    public string? ConstructSprite1 { get; set; }

    public string? ConstructSprite2 { get; set; }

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
