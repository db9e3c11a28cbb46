namespace Pizza;

/// <summary>
/// A topping tool as every caller reaches it: prepared once with its catalogue row, selected and
/// released any number of times, finished with the phase or step, destroyed with the tool list;
/// its display values tell the collection how to show it.
/// </summary>
public interface IToppinger
{
    void Prepare(ToppingGroup group, ToppingType type, float weight);

    void OnSelect();

    void OnRelease();

    void OnFinish();

    void Destroy();

    /// <summary>The model to show: a piece template, or the tool's own model object.</summary>
    Object? DisplayObject();

    Vector3 DisplayPosition();

    /// <summary>Euler angles in degrees.</summary>
    Vector3 DisplayRotation();
}
