namespace Pizza.Delivery;

/// <summary>A list wrapped in a record, so that it can be written and read as one JSON object with the member "target".</summary>
[Serializable]
public class Serialization<T>
{
    [SerializeField] List<T> target = new();

    public Serialization() { }

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
