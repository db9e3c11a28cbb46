using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The shop hall beyond the counter, where the customers line up. It is laid out at the size of
/// the line itself: the counter point and the head of the line stand where the customers' own
/// defaults put them, and the line's fixed gaps run far back and to the left, so the hall floor
/// lies well below the kitchen and its people are drawn <see cref="VisitorModels.Scale"/> times
/// a person's size. Seen from the kitchen they read as ordinary customers just behind the counter,
/// the line shrinking into the hall. The head of the line waits on a raised entrance deck and
/// steps down to the rug at the counter point to order.
/// </summary>
public static class CustomerHallBuilder
{
    /// <summary>Where a customer stands to order, on the rug.</summary>
    public static readonly Vector3 CounterPoint = new(0f, -18.3f, 25.9f);

    /// <summary>Where the head of the line stands; the queue takes its own position as the head.</summary>
    public static readonly Vector3 LeadPosition = new(-3.4f, -15f, 44.3f);

    static readonly Color HallTileA = new(0.8f, 0.84f, 0.78f);
    static readonly Color HallTileB = new(0.66f, 0.74f, 0.66f);
    const float TileSize = 20f;
    static readonly Color Deck = new(0.7f, 0.52f, 0.36f);
    static readonly Color HallWall = new(0.93f, 0.78f, 0.6f);
    static readonly Color Wainscot = new(0.55f, 0.34f, 0.22f);
    static readonly Color Rug = new(0.86f, 0.27f, 0.2f);

    public static VisitorQueue Build()
    {
        var hall = new GameObject("CustomerHall").transform;
        float floorTop = CounterPoint.Y, deckTop = LeadPosition.Y;
        const float DeckFront = 36f;

        Solids.Block("HallFloor", hall, new Vector3(-30f, floorTop - 0.5f, 24.3f), new Vector3(200f, 1f, 31.4f), HallTileA);
        Solids.Block("Deck", hall, new Vector3(-30f, (deckTop + floorTop - 1f) / 2f, DeckFront + 110f), new Vector3(200f, deckTop - floorTop + 1f, 220f), Deck);
        // The deck is chequered, so the depth of the line reads at a glance.
        for (int column = 0; column < 10; column++)
            for (int row = 0; row < 11; row++)
            {
                var centre = new Vector3(-120f + column * TileSize, deckTop + 0.05f, DeckFront + TileSize / 2f + row * TileSize);
                Solids.Block("DeckTile", hall, centre, new Vector3(TileSize, 0.1f, TileSize), (column + row) % 2 == 0 ? HallTileA : HallTileB);
            }
        Solids.Block("Rug", hall, new Vector3(CounterPoint.X, floorTop + 0.05f, CounterPoint.Z), new Vector3(9f, 0.1f, 7f), Rug);
        Solids.Block("HallWall", hall, new Vector3(-30f, deckTop + 30f, DeckFront + 220f), new Vector3(200f, 60f, 1f), HallWall);
        Solids.Block("Wainscot", hall, new Vector3(-30f, deckTop + 5f, DeckFront + 219f), new Vector3(200f, 10f, 1f), Wainscot);

        var queueObject = new GameObject("VisitorQueue");
        queueObject.transform.position = LeadPosition;
        var spawner = queueObject.AddComponent<Spawner>();
        spawner.Init(ObjectType.Null, VisitorTemplates.Customer());
        var queue = queueObject.AddComponent<VisitorQueue>();
        queue.spawner = spawner;
        queue.visitorTable = VisitorTables.Build();
        queue.happeningerTemplate = VisitorTemplates.Happeninger();
        return queue;
    }
}
