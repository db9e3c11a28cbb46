namespace Pizza;

/// <summary>
/// A lid that turns by itself between the orientation it started in and that one tipped back by
/// <see cref="newAngle"/> degrees: <see cref="Close"/> turns it towards the tipped orientation,
/// <see cref="Open"/> back; <see cref="factor"/> stays within 0 and 1.
/// </summary>
public sealed class OpenChest : Behaviour
{
    public float factor;
    public Quaternion closedAngle = Quaternion.Identity;
    public Quaternion openedAngle = Quaternion.Identity;
    public bool closing;
    public bool opening;
    public float speed = 0.5f;
    public int newAngle = 127;

    public override void Start()
    {
        closedAngle = transform.rotation;
        openedAngle = Quaternions.Euler(transform.eulerAngles + new Vector3(newAngle, 0f, 0f));
    }

    public void Close()
    {
        closing = true;
        opening = false;
    }

    public void Open()
    {
        closing = false;
        opening = true;
    }

    public override void Update()
    {
        if (closing) factor = Math.Min(1f, factor + speed * Time.deltaTime);
        if (opening) factor = Math.Max(0f, factor - speed * Time.deltaTime);
        transform.rotation = Quaternion.Lerp(closedAngle, openedAngle, factor);
    }
}
