namespace BusRoute.Engine.Input;

/// <summary>Whatever feeds the input model once a frame: the window, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's raw input into <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}
