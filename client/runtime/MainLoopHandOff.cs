using Engine.Loop;
using Engine.Objects;
using Engine.Threading;

namespace Varnis.Client;

/// <summary>Carries a callback from a library's thread to its owner's main loop; dropped if the owner is gone by then.</summary>
internal static class MainLoopHandOff
{
    public static void Post(Behaviour owner, EngineInstance instance, Action action)
    {
        // A library thread may not carry the owner's flow; it enters the instance, as it always did, for whatever that
        // flow does next.
        if (EngineInstance.CurrentOrNull != instance)
        {
            instance.Enter();
        }

        PostChecked(instance, () =>
        {
            if (!owner.IsDestroyed)
            {
                action();
            }
        });
    }

    /// <summary>
    /// As <see cref="Post"/>, for an action that checks its owner itself: one made once costs nothing per post. The
    /// posting flow is left as it is, since entering the instance would make a new execution context for each post.
    /// </summary>
    public static void PostChecked(EngineInstance instance, Action action) => MainThreadQueue.Post(instance, action);
}
