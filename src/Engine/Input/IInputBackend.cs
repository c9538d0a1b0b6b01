namespace Engine.Input;

/// <summary>A source of device input: the window's devices, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Writes this frame's input into <paramref name="frame"/>, whose edges were just cleared.</summary>
    void Poll(InputFrame frame);

    void SetCursorVisible(bool visible);
}
