namespace Pizza;

/// <summary>A cube of cheese that, lying high on a heap, sinks most of the way into the pizza while it bakes, and lies flat once baked.</summary>
public class TapCheeseTopping : BaseTopping
{
    const float SinkFromHeight = 0.35f;
    const float SinkMin = 0.28f, SinkMax = 0.33f;
    const float SinkShare = 0.8f;
    const float StopMargin = 0.05f;

    public float idealHeight;
    public bool canMove;

    public override void PrepareBake()
    {
        base.PrepareBake();
        float y = transform.position.Y;
        canMove = y > SinkFromHeight;
        if (!canMove) return;
        idealHeight = Mathf.Lerp(y, Random.Range(SinkMin, SinkMax), SinkShare);
        Body.isKinematic = true;
        GetComponent<Collider>()!.enabled = false;
    }

    public override void Baking(float timer, float dt)
    {
        Vector3 position = transform.position;
        if (!canMove || position.Y - idealHeight < StopMargin) return;
        position.Y = Mathf.Lerp(position.Y, idealHeight, dt);
        transform.position = position;
    }

    public override void Bake<T>(T param)
    {
        base.Bake(param);
        transform.localRotation = Quaternions.Euler(new Vector3(0f, transform.localEulerAngles.Y, 0f));
    }
}
