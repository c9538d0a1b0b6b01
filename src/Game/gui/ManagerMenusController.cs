// The enabled menus in the order they were enabled. Every enabled menu hears the commands, but only the one enabled
// last reacts, so a window opened over a menu takes the keys and gives them back when it closes.
public static class ManagerMenusController
{
    private static readonly List<IMenuGUIController> menusController = new();

    public static IReadOnlyList<IMenuGUIController> MenusController => menusController;

    public static void Reqister(IMenuGUIController menuGUIController) => menusController.Add(menuGUIController);

    public static void UnReqister(IMenuGUIController menuGUIController) => menusController.Remove(menuGUIController);

    public static bool IsMenuBlock(IMenuGUIController curMenu) =>
        menusController.Count == 0 || menusController[^1] != curMenu;

    static ManagerMenusController() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => menusController.Clear();
}
