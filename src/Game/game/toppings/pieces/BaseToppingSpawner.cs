using Dravon;

namespace Pizza;

/// <summary>
/// The pool of one tool's pieces, which also knows how they bake. The tool hands it, with the
/// pieces under it, to the dough; the dough's baker then drives it: <see cref="PrepareBake"/>
/// collects the switched-on pieces still under it and weighs them, <see cref="Bake()"/> gives every
/// switched-on piece of the pool its baked look once, <see cref="Bake(float, float)"/>,
/// <see cref="Burn"/> and <see cref="StopBaking"/> reach the collected pieces that are still on.
/// </summary>
public class BaseToppingSpawner : Spawner
{
    /// <summary>Bake weight of one piece: the catalogue weight of the tool's topping.</summary>
    public float weight;
    /// <summary>Pieces collected at the last <see cref="PrepareBake"/>.</summary>
    public int count;

    public List<BaseTopping> activeToppingList { get; set; } = new();

    public float Weight
    {
        set => weight = value;
    }

    /// <summary>Collects the switched-on pieces below the spawner, in the order found, and locks them for the bake.</summary>
    public virtual void PrepareBake()
    {
        activeToppingList = new List<BaseTopping>();
        var below = GetChildrenActiveObjList();
        if (below != null)
            foreach (var node in below)
            {
                var piece = node.GetComponent<BaseTopping>();
                if (piece) activeToppingList.Add(piece!);
            }
        count = activeToppingList.Count;
        foreach (var piece in activeToppingList) piece.PrepareBake();
    }

    /// <summary>The collected pieces' weight, truncated to a whole number (10 pieces of 0.75 give 7).</summary>
    public int GetTotalPuttedWeight() => (int)(count * weight);

    /// <summary>The one-time baked look: each switched-on piece of the pool bakes by itself.</summary>
    public virtual void Bake()
    {
        foreach (var piece in ActivePieces()) piece.Bake();
    }

    /// <summary>One frame of the pieces' bake.</summary>
    public virtual void Bake(float timer, float dt)
    {
        for (int i = 0; i < count && i < activeToppingList.Count; i++)
            if (IsOn(activeToppingList[i])) activeToppingList[i].Baking(timer, dt);
    }

    public virtual void Burn()
    {
        for (int i = 0; i < count && i < activeToppingList.Count; i++)
            if (IsOn(activeToppingList[i])) activeToppingList[i].Burn();
    }

    public virtual void StopBaking()
    {
        for (int i = 0; i < count && i < activeToppingList.Count; i++)
            if (IsOn(activeToppingList[i])) activeToppingList[i].StopBaking();
    }

    /// <summary>Every switched-on piece of the pool, wherever it now lies, in pool order.</summary>
    protected List<BaseTopping> ActivePieces()
    {
        var pieces = new List<BaseTopping>();
        foreach (var node in GetCurrentActiveObjList())
        {
            var piece = node.GetComponent<BaseTopping>();
            if (piece) pieces.Add(piece!);
        }
        return pieces;
    }

    static bool IsOn(BaseTopping piece) => piece && piece.gameObject.activeSelf;
}
