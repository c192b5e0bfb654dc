namespace Engine.Content;

/// <summary>A provider whose loads may run on a worker thread, so an asynchronous load does not block the main loop.</summary>
public interface IConcurrentResourceProvider : IResourceProvider;
