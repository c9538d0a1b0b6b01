// What a menu needs of one of its entries.
public interface IItemInterface
{
    void init(IMenuGUIController menuGUI);

    void select();

    void unselect();

    bool isSelected();

    void addEvents();

    void dispatchSelect();
}
