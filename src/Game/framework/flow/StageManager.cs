namespace Dravon;

/// <summary>Base of the game's stage builder; it hangs under the Manager root. The building steps do nothing here.</summary>
public class StageManager : SingletonComponent<StageManager>
{
    public Vector3 NextFloorPos { get; set; }

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Manager);
    }

    public virtual void CreateStage() { }

    public virtual void CreateInfiniteStage() { }

    public virtual void CreateNextFloor() { }

    public virtual void UpdateCurrentProgress(int floorId) { }
}
