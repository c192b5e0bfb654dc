namespace Varnis.Client;

/// <summary>A root of the kingdom map that makes the views of a refresh, perhaps over several frames.</summary>
public interface IMapViewMaker
{
    /// <summary>True while views asked for by a refresh are still to be made.</summary>
    bool MakingViews { get; }
}
