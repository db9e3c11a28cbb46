namespace Engine;

/// <summary>Where input comes from (the window, or a script in headless hosts); sampled once a frame.</summary>
public interface IInputSource
{
    /// <summary>Fills in what is held this frame; the previous frame's values are there to update.</summary>
    void Sample(InputState state);
}
