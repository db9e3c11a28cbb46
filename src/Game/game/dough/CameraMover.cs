namespace Pizza;

/// <summary>The camera rig's named moves between the kitchen views; it registers itself with the camera provider when created.</summary>
public class CameraMover : Dravon.MapObject
{
    public override void OnCreated()
    {
        base.OnCreated();
        var provider = Dravon.CameraProvider.Instance;
        if (provider) provider!.ResistMover(this);
    }

    public void MoveToHome(float duration, Action? onFinish) { }

    public void MoveToPlace(float duration, Action? onFinish) { }
}
