/*
 * Marks the recording fake as concurrent, so asynchronous loads ask it in a job.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public sealed class ConcurrentFakeProvider(params (string Path, object Asset)[] assets) : FakeProvider(assets), IConcurrentResourceProvider;
