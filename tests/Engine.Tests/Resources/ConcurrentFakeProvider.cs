/*
 * Lets tests pass a FakeProvider as an IConcurrentResourceProvider, adding no members.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ConcurrentFakeProvider(params (string Path, object Asset)[] assets) : FakeProvider(assets), IConcurrentResourceProvider;
