namespace Pizza;

/// <summary>A step that takes the place of earlier pieces of the room: it switches them off as it comes on.</summary>
public class HomeParts : BaseHomeParts
{
    public List<GameObject> eraseObjList = new();

    public override void Activate()
    {
        base.Activate();
        foreach (var erased in eraseObjList)
            if (erased) erased.SetActive(false);
    }
}
