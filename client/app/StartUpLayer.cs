namespace Varnis.Client;

/// <summary>
/// The layers of the start-up's list of services, lowest first: a service relies only on those of its own layer
/// above it in the list and on lower layers, so a partial game (a tool, a test) is the list up to a layer.
/// </summary>
public enum StartUpLayer
{
    /// <summary>The log, the texts and the data tables.</summary>
    Basics,

    /// <summary>The request channel, the commands, the sign-in and the hub.</summary>
    Network,

    /// <summary>Asset loads, sounds and downloaded pictures.</summary>
    Media,

    /// <summary>The window registry and the services that open windows.</summary>
    Windows,

    /// <summary>The scenes; with them the engine scenes are registered and the start-up scene loaded first.</summary>
    Scenes,

    /// <summary>The root object, last: it holds the record managers and, with the commands and scenes there, starts the game.</summary>
    Root,
}
