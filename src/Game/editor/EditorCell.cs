using Engine.Objects;

// Marks a cell of the editor's grid, so a click found under the pointer knows which cell it is.
public sealed class EditorCell : Component
{
    public BoardCell cell;
}
