using Dravon;

namespace Pizza;

/// <summary>
/// A row of step icons, one per topping of the order, the current one enlarged and the finished
/// ones ticked. Invisible (canvas alpha 0) from its activation until <see cref="Show"/>; its icons
/// come from the pool on its own object.
/// </summary>
public class ToppingStepBar : uGUIParts
{
    public List<ToppingStepIcon> dotList = new();
    public int currentIndex;

    public override void OnActivate()
    {
        base.OnActivate();
        ChangeCanvasAlpha(0f);
    }

    public void Show(List<ToppingType> toppingList)
    {
        ChangeCanvasAlpha(1f);
        dotList = new List<ToppingStepIcon>();
        var pool = GetComponent<Spawner>()!;
        // The last order's icons go back first, so the row holds this order's steps alone.
        pool.RemoveAll();
        var table = ToppingSystem.Instance!.MyToppingTable;
        foreach (var type in toppingList)
        {
            var icon = pool.Spawn().GetComponent<ToppingStepIcon>()!;
            icon.ChangeInnerIcon(table.GetInfo(type)!.iconSprite);
            icon.Init();
            dotList.Add(icon);
        }
    }

    public void OnSelectStep(int index)
    {
        currentIndex = index;
        dotList[index].OnSelect();
    }

    public void OnClear() => dotList[currentIndex].OnClear(null);
}
