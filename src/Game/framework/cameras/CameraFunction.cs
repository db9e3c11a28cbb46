namespace Dravon;

/// <summary>
/// Base of the timed camera effects. The engine's creation hook calls <see cref="OnCreated"/>;
/// the effect then plays when its <see cref="CameraAction"/> forwards <c>PlayAction</c> and ends on
/// <see cref="StopAction"/>. The type is fixed by the class, so an action that registers its
/// effects while they are still being created files each under the right type.
/// </summary>
public class CameraFunction : Behaviour
{
    /// <summary>Logged when the conditions of a play are not the ones the effect reads.</summary>
    protected const string WrongParameterCount = "error. wrong the amount of this parameter";

    public readonly CameraFunctionType functionType;

    /// <summary>The camera the effect changes; the main camera when the scene leaves it unset.</summary>
    public Camera? targetCamera;

    protected CameraFunction(CameraFunctionType functionType) => this.functionType = functionType;

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated()
    {
        if (!targetCamera) targetCamera = Camera.main;
    }

    public virtual void PlayAction() { }

    public virtual void PlayAction(float[] conditions) { }

    public virtual void StopAction() { }
}
