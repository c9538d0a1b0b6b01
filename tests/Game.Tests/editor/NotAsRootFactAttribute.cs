using System.Runtime.CompilerServices;
namespace Game.Tests.Editor;

/// <summary>A test of a folder made read-only with its mode bits, which root writes in all the same, and which
/// Windows does not have.</summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute(
        [CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            Skip = "Mode bits do not stop root (or Windows) from writing; the file-in-the-way test covers the same path.";
        }
    }
}
