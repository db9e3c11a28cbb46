using Dravon;

namespace Pizza;

/// <summary>A cheese spawner of several shred shapes: every shred is a new copy of a template drawn at random, never a reused one.</summary>
public class ChedderCheeseSpawner : CheeseSpanwer
{
    public List<Prefab> cheeseList = new();

    public override Transform Pop()
    {
        var made = Instantiate(cheeseList[Random.Range(0, cheeseList.Count)]);
        made.SetActive(true);
        made.transform.SetParent(transform, worldPositionStays: true);
        spawnList.Add(made.transform);
        return made.transform;
    }
}
