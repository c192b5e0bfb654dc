/*
 * Attaches a rarity to a field, fixed at construction and readable through reflection.
 */
namespace Varnis.Data.CustomAttribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class RarityTypeAttribute : Attribute
{
    public RarityTypeAttribute(RarityType rarity)
    {
        Rarity = rarity;
    }

    public RarityType Rarity { get; }
}
