namespace Engine.World;

/// <summary>A component a <see cref="SpatialIndex{T}"/> holds: it keeps its own place there, so that leaving looks nothing up.</summary>
internal interface ISpatialMember
{
    /// <summary>The component's entry in its index; -1 while it is in none.</summary>
    int SpatialSlot { get; set; }
}
