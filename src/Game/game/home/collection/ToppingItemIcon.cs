using Engine.UI;

namespace Pizza;

/// <summary>
/// A topping's icon: its picture once unlocked; a question mark while locked (the rare picture and
/// marker for a rare topping). Chosen the first time, it asks the topping's tool what the viewer's
/// hand should hold and at what pose.
/// </summary>
public class ToppingItemIcon : BaseItemIcon
{
    public Image? hatena;
    public Image? toppingIcon;
    public GameObject? signflag;
    public ToppingInfo info = new();
    public ToppingType MyToppingType;
    public Prefab? ModelTemplate;
    public Vector3 DisplayPosition;
    public Vector3 DisplayRotation;

    public void Prepare(bool isUnlock, Action<BaseItemIcon> onTapCallback, ToppingInfo row)
    {
        Prepare(isUnlock, onTapCallback);
        info = row;
        MyToppingType = row.type;
        ShowObject(isUnlock);
    }

    public override void RefreshShow()
    {
        IsUnlocked = ToppingSystem.Instance!.IsUnlock(info.type);
        ShowObject(IsUnlocked);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (ModelTemplate || !info.toppingerTemplate) return;
        var toolTemplate = info.toppingerTemplate!;
        var tool = Instantiate(toolTemplate).GetComponent<IToppinger>();
        if (tool == null) return;
        ModelTemplate = TemplateOf(tool.DisplayObject(), toolTemplate);
        DisplayPosition = tool.DisplayPosition();
        DisplayRotation = tool.DisplayRotation();
        tool.Destroy();
    }

    // A piece template is kept as it is. A tool's own model goes with the tool, so the template
    // makes a fresh tool each time and keeps only its model.
    static Prefab? TemplateOf(Object? shown, Prefab toolTemplate) => shown switch
    {
        Prefab piece => piece,
        GameObject => new Prefab(toolTemplate.name + "Model", () => ModelOf(toolTemplate)),
        _ => null,
    };

    static GameObject ModelOf(Prefab toolTemplate)
    {
        var tool = Instantiate(toolTemplate).GetComponent<IToppinger>()!;
        var model = (GameObject)tool.DisplayObject()!;
        model.transform.SetParent(null, worldPositionStays: false);
        tool.Destroy();
        return model;
    }

    void ShowObject(bool isUnlock)
    {
        bool rareLocked = !isUnlock && info.is_rare && info.iconSpriteRare;
        if (hatena) hatena!.gameObject.SetActive(!isUnlock && !rareLocked);
        if (toppingIcon)
        {
            toppingIcon!.gameObject.SetActive(isUnlock || rareLocked);
            toppingIcon.sprite = rareLocked ? info.iconSpriteRare : info.iconSprite;
        }
        if (signflag) signflag!.SetActive(rareLocked);
        transform.localScale = Vector3.One;
    }
}
