namespace Dravon;

/// <summary>The tracker the camera provider hands out; it stops following when the goal is reached.</summary>
public sealed class TargetTrackingCamera : TargetTracker
{
    public override void Start()
    {
        var provider = CameraProvider.Instance;
        if (provider) provider.Tracker = this;
        var manager = GameManager.Instance;
        if (manager) manager.OnGoal.Add(StopAtGoal);
    }

    void StopAtGoal() => playTracking = false;
}
