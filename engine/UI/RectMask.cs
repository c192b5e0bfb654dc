using Engine.Objects;

namespace Engine.UI;

/// <summary>Clips the elements below to this element's rectangle: they are drawn and hit only inside it.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class RectMask : Behaviour
{
}
