using Engine.Objects;

namespace Engine.UI.Rendering;

/// <summary>
/// Numbers every change of how a graphic of one instance looks (<see cref="Graphic.LookVersion"/>), keeping the latest
/// ones' graphics, so that a kept draw list makes again only the items of the graphics that changed.
/// </summary>
internal sealed class LookChanges : ChangeLog<Graphic>
{
    public void Next(Graphic restyled) => Record(restyled);
}
