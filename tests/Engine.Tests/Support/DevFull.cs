namespace Engine.Tests.Support;

/// <summary>Tests that write to /dev/full, a stand-in for a full disk, take turns: the runtime locks a file it opens,
/// and two tests opening the one device at once would see each other's lock instead of a full disk.</summary>
[CollectionDefinition(Collection)]
public sealed class DevFull
{
    public const string Collection = "/dev/full";
}
