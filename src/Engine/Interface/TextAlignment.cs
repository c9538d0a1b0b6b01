/*
 * Sets where Label puts each line and the whole text block.
 */
namespace Engine.Interface;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
