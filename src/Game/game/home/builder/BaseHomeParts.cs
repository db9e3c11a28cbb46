namespace Pizza;

/// <summary>One step of the growing room: the object it switches on, and where and how large the cloud puff covers it.</summary>
public class BaseHomeParts : Behaviour
{
    public Vector3 cloudPos;
    public float cloudScale = 1f;

    public virtual void Activate() => gameObject.SetActive(true);
}
