// How items and windows talk to the menu that owns them.
public interface IMenuGUIController
{
    void initElements();

    void nextElement(int numAttempt);

    void lastElement(int numAttempt);

    void leftElement(int numAttempt);

    void rightElement(int numAttempt);

    void unselectElements();

    IItemInterface? selectCurrentItem();

    void selectThisItem(IItemInterface? itemGUI);

    /// <summary>
    /// MenuGUI takes numRow from 0 up to the row count, where the count itself appends a new row;
    /// other values throw.
    /// </summary>
    void addItem(IItemInterface? itemGUI, int numRow, bool rememberElement);

    void setStartItem(IItemInterface? itemGUI);

    /// <summary>
    /// True unless this menu was the last one registered; MenuGUI then ignores moves and selection.
    /// </summary>
    bool getStateBlock();

    void registerMenu();

    void unregisterMenu();

    int GetLayerIndex();
}
