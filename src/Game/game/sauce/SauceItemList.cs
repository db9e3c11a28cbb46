using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The chooser's row of sauce icons, taken from the pool on its own object in table order. One
/// icon at a time is selected: tapping another releases the one before and hands its sauce to the
/// callback; tapping the selected one again changes nothing.
/// </summary>
public class SauceItemList : uGUIParts
{
    const float ShowIntervalSeconds = 0.2f;

    public Spawner spawner = null!;
    public List<SauceIcon> iconList = new();
    public Color frameColor;
    public Action<SauceType>? onTapIconAction;
    public int currentId = -1;

    Action<int>? onTapIcon;

    public override void OnCreated()
    {
        base.OnCreated();
        spawner = GetComponent<Spawner>()!;
    }

    public void Prepare(List<SauceInfo> rows, Action<SauceType> onTapIconCallback)
    {
        onTapIcon ??= OnTapIcon;
        for (int i = 0; i < rows.Count; i++)
        {
            var icon = spawner.Pop().GetComponent<SauceIcon>()!;
            icon.Init(i, rows[i].type, rows[i].iconSprite, frameColor, onTapIcon);
            iconList.Add(icon);
            icon.Show(false);
        }
        onTapIconAction = onTapIconCallback;
    }

    public IEnumerator ShowIcons()
    {
        foreach (var icon in iconList)
        {
            icon.Show(true);
            yield return new WaitForSeconds(ShowIntervalSeconds);
        }
    }

    public void OnTapIcon(int id)
    {
        if (id == currentId) return;
        if (currentId >= 0) iconList[currentId].OnRelease();
        currentId = id;
        if (onTapIconAction != null) onTapIconAction(iconList[id].MySauceType);
    }
}
