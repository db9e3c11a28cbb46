/*
 * Fills the room with chest buttons popped from a spawner, tells when all of them are opened, and
 * runs the timed skin-prize show as one coroutine. Prepare must come first, since both the show
 * and the opened check read the list it builds. During the show only each button's model holder is
 * moved; the buttons keep their slots, so each chest ends where it began.
 */
using System.Collections;
using Engine.UI;
using Pizza;

namespace Dravon.ChestRoom;

/// <summary>
/// The nine chest buttons of the key chest room, from their pool, and the presentation of a skin
/// grand prize: a preview over one chest, the chests gathered at the middle one and dealt back in
/// a random order, each landing with a hop, then bobbing under the caption.
/// </summary>
public class ChestGroup : Behaviour
{
    const int MiddleIndex = 4;
    static readonly Vector2 ModelRest = new(0f, -16f);
    const float PreviewSeconds = 0.1f, PreviewShownSeconds = 1.5f, AfterPreviewSeconds = 0.5f;
    const float GatherSeconds = 0.5f, GatherIntervalSeconds = 0.05f, GatheredSeconds = 1f;
    const float DealSeconds = 0.4f, DealIntervalSeconds = 0.08f, DealtSeconds = 0.6f, UnguardSeconds = 0.2f;

    public Spawner chestSpawner = null!;
    public List<ChestItem> itemList = new();
    public int MaxItemCount = 9;
    public Image? guardImage;
    public SentenceUI sentenceUI = null!;

    readonly List<(float Key, ChestItem Item)> dealOrder = new();

    public void Prepare(Action<ChestItem> onTapItem)
    {
        itemList = new List<ChestItem>();
        for (int i = 0; i < MaxItemCount; i++)
        {
            var item = chestSpawner.Pop().GetComponent<ChestItem>()!;
            item.Prepare(onTapItem);
            itemList.Add(item);
        }
        sentenceUI.Prepare();
    }

    public bool IsOpenedAll()
    {
        // A list not yet filled counts as not opened, which also keeps the loop below inside the
        // list.
        if (itemList.Count < MaxItemCount) return false;
        for (int i = 0; i < MaxItemCount; i++)
            if (!itemList[i].opened) return false;
        return true;
    }

    public void PlayShuffle(SkinGroup type, SkinInfo skinInfo) => StartCoroutine(ShuffleAllChest(type, skinInfo));

    public IEnumerator ShuffleAllChest(SkinGroup type, SkinInfo skinInfo)
    {
        SetGuard(true);
        var shown = itemList[Random.Range(0, itemList.Count)];
        // Runs on the chest and is not awaited, so the 1.5 s below count from the start of the
        // preview, lid turn included.
        shown.StartCoroutine(shown.ShowTempPrize(type, skinInfo.skins[0], PreviewSeconds));
        yield return new WaitForSeconds(PreviewShownSeconds);
        shown.StartCoroutine(shown.CloseTempPrize());
        yield return new WaitForSeconds(AfterPreviewSeconds);

        var middle = itemList[MiddleIndex].transform.localPosition;
        foreach (var item in itemList)
        {
            // The offset is relative to the item's own slot: with the middle at (0, 0) and an item
            // at (200, 100), its model goes to (-200, -116).
            var target = middle - item.transform.localPosition;
            item.chestModelOya.MovePosition(ModelRest, new Vector2(target.X, target.Y + ModelRest.Y), GatherSeconds, null);
            yield return new WaitForSeconds(GatherIntervalSeconds);
        }
        yield return new WaitForSeconds(GatheredSeconds);

        dealOrder.Clear();
        // Sorting by one random key per chest shuffles the order of return, not the slots.
        foreach (var item in itemList) dealOrder.Add((Random.value, item));
        dealOrder.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var (_, item) in dealOrder)
        {
            var dealt = item;
            dealt.chestModelOya.MovePosition(ModelRest, DealSeconds, dealt.SetUp);
            yield return new WaitForSeconds(DealIntervalSeconds);
        }
        // The last chest set off 0.08 s before this wait and travels 0.4 s, so it lands about 0.32
        // s into these 0.6 s.
        yield return new WaitForSeconds(DealtSeconds);

        SetGuard(false);
        yield return new WaitForSeconds(UnguardSeconds);
        foreach (var item in itemList) item.StartWaitAnimation();
        sentenceUI.Show();
    }

    void SetGuard(bool on)
    {
        if (guardImage) guardImage.enabled = on;
    }
}
