using Dravon;

namespace Pizza;

/// <summary>The close-up of the customer's face while toppings are placed, framed in the customer's theme colour.</summary>
public class VisitorWipe : ImageParts
{
    // The close-up camera stands this far in front of the face (the customer faces the world's back).
    static readonly Vector3 FaceDistance = new(0f, 0f, -20f);

    public Camera wipeCamera = null!;

    public void ShowWipe()
    {
        wipeCamera.gameObject.SetActive(true);
        var stage = StageManager.Instance as ThisStageManager;
        var visitor = stage ? stage.CurrentVisitor : null;
        var model = visitor ? visitor.MyModel : null;
        if (!model) return;
        wipeCamera.transform.position = model.HeadPos + FaceDistance;
        ChangeColor(model.ThemaColor);
    }

    public void HideWipe()
    {
        wipeCamera.gameObject.SetActive(false);
        OrderManager.Instance!.HideWipeEmotion();
    }
}
