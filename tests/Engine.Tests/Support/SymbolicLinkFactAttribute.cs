using System.Runtime.CompilerServices;
namespace Engine.Tests.Support;

/// <summary>A test that makes symbolic links, which Windows allows only to administrators and developer mode.</summary>
public sealed class SymbolicLinkFactAttribute : FactAttribute
{
    public SymbolicLinkFactAttribute(
        [CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Makes symbolic links, which Windows keeps from ordinary users.";
        }
    }
}
