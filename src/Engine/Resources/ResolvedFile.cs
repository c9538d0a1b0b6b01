namespace Engine.Resources;

/// <summary>The file a resource path names, and the loader that reads it.</summary>
internal sealed record ResolvedFile(string CacheKey, string FullPath, AssetLoader Loader);
