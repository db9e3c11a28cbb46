/*
 * Builds the kitchen rig that the mover tests run on, with each point reachable by name through
 * Points. The constructor wires everything while the rig is switched off and switches it on last,
 * so a host must already be running when it is called. AtPoint then tells whether the rig has
 * taken over a point's place and direction.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Framework.Cameras;

/// <summary>
/// The camera rig at the origin looking along +Z, carrying the main camera (45 degrees, fitted),
/// with every kitchen point at its own place and direction, and an easing curve that is at 0.2
/// halfway so a move that uses it is told apart from one that does not.
/// </summary>
sealed class MoverFixture
{
    public const float FittedView = 45f;
    public const float CurveAtHalf = 0.2f;

    public readonly CameraMover Rig;
    public readonly Engine.Camera Camera;
    public readonly Dictionary<string, Transform> Points = new();

    static readonly string[] PointNames =
    [
        "home", "itemViewer", "place", "onlyCheese", "kamadoMiddle", "kamado", "lookin",
        "lookBakeMiddlePizza", "lookBakePizza", "goal", "chestRoom",
    ];

    public MoverFixture()
    {
        var rigObject = new GameObject("rig");
        rigObject.SetActive(false);
        var cameraObject = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        // As a child of the rig the camera is off as well, so its components start only together
        // with the rig.
        cameraObject.transform.SetParent(rigObject.transform, worldPositionStays: false);
        Camera = cameraObject.AddComponent<Engine.Camera>();
        Camera.fieldOfView = FittedView;
        cameraObject.AddComponent<CameraAction>();
        cameraObject.AddComponent<CameraProvider>();
        var fitter = cameraObject.AddComponent<ViewFitter>();

        Rig = rigObject.AddComponent<CameraMover>();
        Rig.viewFitter = fitter;
        // The middle key pulls the curve down to 0.2 at half time; the ends stay 0 and 1, so eased
        // moves still arrive.
        Rig.movingCurveToPlace = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, CurveAtHalf), new Keyframe(1f, 1f));
        for (int i = 0; i < PointNames.Length; i++)
        {
            var point = new GameObject(PointNames[i]).transform;
            // X grows by one per point, so no two share a place. For "kamado", index 5, this gives
            // (6, 3, 5), a pitch of 10 degrees and a yaw of 170.
            point.position = new Vector3(i + 1f, (i % 3) * 2f - 1f, 10f - i);
            point.rotation = Quaternions.Euler(10f * (i % 4), 30f * i + 20f, 0f);
            Points[PointNames[i]] = point;
        }
        Rig.homePoint = Points["home"];
        Rig.itemViewerPoint = Points["itemViewer"];
        Rig.placePoint = Points["place"];
        Rig.onlyCheesePoint = Points["onlyCheese"];
        Rig.kamadoMiddlePoint = Points["kamadoMiddle"];
        Rig.kamadoPoint = Points["kamado"];
        Rig.lookinPoint = Points["lookin"];
        Rig.lookBakeMiddlePizzaPoint = Points["lookBakeMiddlePizza"];
        Rig.lookBakePizzaPoint = Points["lookBakePizza"];
        Rig.goalPoint = Points["goal"];
        Rig.chestRoomPoint = Points["chestRoom"];
        rigObject.SetActive(true);
    }

    public void AtPoint(Transform point)
    {
        CameraFixture.Near(point.position, Rig.MyWorldPos);
        CameraFixture.Near(point.forward, Rig.MyForward);
    }
}
