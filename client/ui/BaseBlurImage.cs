using Engine.Objects;

namespace Varnis.Client;

/// <summary>Marks a window whose background is blurred while it is open.</summary>
public sealed class BaseBlurImage : Behaviour
{
}
