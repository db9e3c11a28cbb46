namespace Dravon;

/// <summary>
/// A pool of copies of one template, kept under this component's object. Copies are switched off
/// rather than destroyed and switched on again by <see cref="Pop"/>; the pool only grows, by one
/// copy each time no switched-off copy is left or by copies made ahead. A copy destroyed from
/// outside stays in the list but is never handed out or counted again.
/// </summary>
public class Spawner : Behaviour
{
    public ObjectType objectType;
    public Prefab? template;
    protected readonly List<Transform> spawnList = new();

    public ObjectType MyObjectType => objectType;

    public Prefab? MyTemplate => template;

    public void Init(ObjectType type, Prefab? prefab)
    {
        objectType = type;
        template = prefab;
    }

    /// <summary>Later copies come from the new template; copies already made stay as they are.</summary>
    public void UpdateTemplate(Prefab? prefab) => template = prefab;

    /// <summary>
    /// The first copy whose own switch is off, switched on where it was left; else a new copy.
    /// A copy hidden only by a switched-off parent is still in use, so it is not taken.
    /// </summary>
    public virtual Transform Pop()
    {
        foreach (var copy in spawnList)
        {
            if (!copy || copy.gameObject.activeSelf) continue;
            copy.gameObject.SetActive(true);
            return copy;
        }
        var made = MakeCopy();
        spawnList.Add(made);
        return made;
    }

    public Transform Spawn() => Pop();

    /// <summary>
    /// Makes up to <paramref name="most"/> copies ahead while fewer than <paramref name="wanted"/>
    /// are free. Each is switched on once, so that its waking is done, and off again, so a later
    /// <see cref="Pop"/> only switches it on.
    /// </summary>
    public void MakeAhead(int wanted, int most)
    {
        int free = 0;
        foreach (var copy in spawnList)
            if (copy && !copy.gameObject.activeSelf) free++;
        for (; free < wanted && most > 0; free++, most--)
        {
            var made = MakeCopy();
            made.gameObject.SetActive(false);
            spawnList.Add(made);
        }
    }

    public Transform Spawn(Vector3 pos)
    {
        var spawned = Pop();
        spawned.localPosition = pos;
        return spawned;
    }

    public Transform Spawn(Vector3 pos, Vector3 rotation)
    {
        var spawned = Spawn(pos);
        spawned.localRotation = Quaternions.Euler(rotation);
        return spawned;
    }

    /// <summary>A single-use copy: under the spawner but outside the pool, so it is never reused.</summary>
    public Transform SpawnNow() => MakeCopy();

    public void Remove(GameObject obj) => obj.SetActive(false);

    public void RemoveAll()
    {
        foreach (var copy in spawnList)
            if (IsOn(copy)) copy.gameObject.SetActive(false);
    }

    /// <summary>Forgets the pool and destroys everything directly under the spawner, single-use copies too.</summary>
    public void DeleteAll()
    {
        spawnList.Clear();
        // Destroying detaches the child at once, so walk from the end.
        for (int i = transform.childCount - 1; i >= 0; i--)
            Destroy(transform.GetChild(i).gameObject);
    }

    /// <summary>Forgets the pool; the copies stay where they are but are never reused.</summary>
    public void Clear() => spawnList.Clear();

    public List<Transform> GetCurrentActiveObjList()
    {
        var active = new List<Transform>();
        foreach (var copy in spawnList)
            if (IsOn(copy)) active.Add(copy);
        return active;
    }

    public int GetCountOfCurrentActivateObj()
    {
        int count = 0;
        foreach (var copy in spawnList)
            if (IsOn(copy)) count++;
        return count;
    }

    /// <summary>Every transform below the spawner that is active in the hierarchy, pooled or not, in hierarchy order; null when there is none.</summary>
    public List<Transform>? GetChildrenActiveObjList()
    {
        var below = new List<Transform>();
        foreach (var found in GetComponentsInChildren<Transform>())
            if (found != transform) below.Add(found);
        return below.Count > 0 ? below : null;
    }

    Transform MakeCopy()
    {
        // The template's own placement is kept in the world, whatever the spawner's placement.
        var copy = Instantiate(template!);
        copy.SetActive(true);
        copy.transform.SetParent(transform, worldPositionStays: true);
        return copy.transform;
    }

    static bool IsOn(Transform copy) => copy && copy.gameObject.activeSelf;
}
