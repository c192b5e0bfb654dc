using Engine.Objects;
using Varnis.Client;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// A service a test client started without, made later from the game's own start-up list, so the test runs the
/// service as the game makes it and not a copy put together by hand.
/// </summary>
public static class StartUpServices
{
    public static T Add<T>()
        where T : Component => (T)StartUp.Create(StartUp.Services.Where(static service => service.Type == typeof(T))).Single();
}
