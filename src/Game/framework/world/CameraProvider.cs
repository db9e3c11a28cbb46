namespace Dravon;

/// <summary>The singleton on the main camera; it hands out the camera rig that moves the view.</summary>
public sealed class CameraProvider : SingletonComponent<CameraProvider>
{
    /// <summary>The registered camera rig.</summary>
    public Pizza.CameraMover? MyMover { get; private set; }

    public void ResistMover(Pizza.CameraMover mover) => MyMover = mover;
}
