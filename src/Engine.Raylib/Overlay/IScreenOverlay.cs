namespace Engine.RaylibBackend;

/// <summary>Something drawn over the 3D picture in screen space, once a frame, in the order the app lists them.</summary>
public interface IScreenOverlay
{
    void Draw(VirtualScreen screen);
}
