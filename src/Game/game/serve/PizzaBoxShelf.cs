using Dravon;

namespace Pizza;

/// <summary>
/// The shelf beside the counter with one closed box per ordinary order of the day, stacked
/// upwards, every second one turned a little. The hand-over takes the top box to the counter, or
/// a fresh box that never stood on the shelf for a special customer.
/// </summary>
public class PizzaBoxShelf : Behaviour
{
    public static readonly Vector3 ShelfBottom = new(-9.33f, 7.58f, 14.55f);
    public static readonly Vector3 CounterPlace = new(0f, 7.58f, 14.55f);
    const float BoxHeight = 1.3f;
    const float OddBoxTurn = 10f;

    public Spawner spawner = null!;
    Stack<PizzaBox> boxStack = new();

    /// <summary>The box taken last, the one at the counter.</summary>
    public PizzaBox? CurrentBox { get; set; }

    /// <summary>The boxes still on the shelf.</summary>
    public int BoxCount => boxStack.Count;

    public void Prepare(int amount)
    {
        boxStack = new Stack<PizzaBox>();
        Vector3 place = ShelfBottom;
        for (int i = 0; i < amount; i++)
        {
            var box = spawner.Spawn().GetComponent<PizzaBox>()!;
            box.MyWorldPos = place;
            if (i % 2 == 1) box.transform.Rotate(new Vector3(0f, OddBoxTurn, 0f));
            box.Init();
            place.Y += BoxHeight;
            boxStack.Push(box);
        }
    }

    /// <summary>Brings the next box to the counter; an empty shelf gives none.</summary>
    public void Pop(bool popNewBox, float openDuration, bool open)
    {
        if (popNewBox)
        {
            CurrentBox = spawner.SpawnNow().GetComponent<PizzaBox>();
            if (CurrentBox) CurrentBox.Init();
        }
        else if (boxStack.Count > 0) CurrentBox = boxStack.Pop();
        else
        {
            Debug.LogError("error. no box left on the shelf");
            CurrentBox = null;
            return;
        }
        if (!CurrentBox) return;
        CurrentBox.MyWorldPos = CounterPlace;
        CurrentBox.transform.rotation = Quaternion.Identity;
        if (open) CurrentBox.OpenCover(openDuration);
    }

    /// <summary>Makes skin <paramref name="id"/> the current Box skin and reskins every box in use.</summary>
    public void UpateSkin(Prefab boxTemplate, int id)
    {
        var skins = SkinDataManager.Instance;
        if (skins) skins.UpdateCurrentSkin(SkinGroup.Box, new SkinData(SkinGroup.Box, id, 0));
        var below = spawner.GetChildrenActiveObjList();
        if (below == null) return;
        foreach (var node in below)
        {
            if (!node) continue;
            var box = node.GetComponent<PizzaBox>();
            if (box) box.UpdateSkin(boxTemplate);
        }
    }
}
