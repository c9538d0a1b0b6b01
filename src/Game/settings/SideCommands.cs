using static ControlManager;
using static Utils.Delegates;

/// <summary>Left and right for a settings row's controller, which hears them from its enable to its disable: the
/// previous and the next value, or one switch for both.</summary>
public static class SideCommands
{
    public static void Listen(Callback left, Callback right)
    {
        AddListener(CommandType.left, left);
        AddListener(CommandType.right, right);
    }

    public static void Stop(Callback left, Callback right)
    {
        RemoveListener(CommandType.left, left);
        RemoveListener(CommandType.right, right);
    }
}
