using System.Collections;
using Dravon;

namespace Pizza.Delivery;

/// <summary>
/// The hired couriers: as many bikes from the pool on this object as the player has hired. When
/// the map starts they set off one a frame, the first at once; a new hire sets off in the same frame.
/// </summary>
public sealed class AutoDelivery : Behaviour
{
    public Spawner bikeSpawner = null!;

    int capacity;

    public int Capacity => capacity;

    public override void Awake()
    {
        capacity = Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedInt(IncreasingEmploymentButton.CurrentEmploymentAmount, 0);
        bikeSpawner = GetComponent<Spawner>()!;
    }

    public override void Start() => StartCoroutine(SetOffHired(capacity));

    /// <summary>One more courier, out at once; the count rises by one whatever <paramref name="amount"/> is.</summary>
    public void Increase(int amount)
    {
        capacity++;
        Spawn();
    }

    IEnumerator SetOffHired(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0) yield return null;
            Spawn();
        }
    }

    void Spawn()
    {
        var courier = bikeSpawner.Spawn().GetComponent<AutoMotorbike>();
        if (courier) courier.SearchDestination();
    }
}
