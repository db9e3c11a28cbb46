/*
 * Checks how camera effects are found, created and started by type. Calls go through
 * CameraProvider to the CameraAction on the camera, which holds one CameraFunction per type, adds
 * a missing one to the camera's object and passes the conditions on to it. The last test leaves
 * the provider out and calls the action itself, to look at the effects it picks up at creation.
 */
using Dravon;

namespace Game.Tests.Framework.Cameras;

public class CameraActionTests
{
    public static TheoryData<CameraFunctionType, Type> Effects => new()
    {
        { CameraFunctionType.ZOOM_IN, typeof(ZoomIn) },
        { CameraFunctionType.ZOOM_OUT, typeof(ZoomOut) },
        { CameraFunctionType.SHAKE, typeof(Shake) },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_missing_effect_is_added_to_the_camera_on_first_use_and_then_reused(CameraFunctionType type, Type effect)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        var action = camera.GetComponent<CameraAction>()!;
        Assert.False(action.HasFunction(type));

        // Stopping comes first, to show that a type without an effect yet can be stopped. After
        // both calls Assert.Single still finds one component, so the second call did not add
        // another.
        CameraProvider.Instance!.StopAction(type);
        CameraProvider.Instance.PlayAction(type);

        Assert.True(action.HasFunction(type));
        var added = Assert.Single(camera.GetComponents<CameraFunction>());
        Assert.IsType(effect, added);
        Assert.Equal(type, added.functionType);
        Assert.Equal(camera, added.targetCamera);
    }

    [Fact]
    public void The_plain_play_starts_no_effect()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);

        // This overload takes no conditions, unlike CameraFixture.Play, which passes an array even
        // when it is empty.
        CameraProvider.Instance!.PlayAction(CameraFunctionType.SHAKE);
        CameraProvider.Instance.PlayAction(CameraFunctionType.ZOOM_IN);
        host.Step(10);

        Assert.Equal(CameraFixture.CameraPlace, camera.transform.position);
        Assert.Equal(60f, camera.fieldOfView);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_unknown_effect_type_logs_and_plays_nothing(int type)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        // C# does not check the range of an enum cast, so both numbers reach the action as they
        // are and turn up in the logged message.
        var unknown = (CameraFunctionType)type;

        CameraFixture.Play(unknown, 1f, 1f);

        Assert.Equal(["error. camera hasn't " + type + " function."], host.Errors);
        Assert.Empty(camera.GetComponents<CameraFunction>());
        Assert.False(camera.GetComponent<CameraAction>()!.HasFunction(unknown));
    }

    [Fact]
    public void At_creation_the_effects_below_the_camera_are_registered_the_later_of_a_type_winning()
    {
        using var host = CameraFixture.Host();
        var holder = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        // Kept off until the children exist, because the action collects its effects when it is
        // created.
        holder.SetActive(false);
        var camera = holder.AddComponent<Engine.Camera>();
        var action = holder.AddComponent<CameraAction>();
        var earlier = MakeChild<Shake>(holder, "earlier shake", active: true);
        var later = MakeChild<Shake>(holder, "later shake", active: true);
        MakeChild<ZoomOut>(holder, "switched-off zoom", active: false);

        holder.SetActive(true);

        Assert.True(action.HasFunction(CameraFunctionType.SHAKE));
        Assert.False(action.HasFunction(CameraFunctionType.ZOOM_IN));
        Assert.False(action.HasFunction(CameraFunctionType.ZOOM_OUT));
        // Called on the action directly, as this camera carries no provider.
        action.PlayAction(CameraFunctionType.SHAKE, [0.5f, 1f]);
        Assert.True(later.isShaking);
        Assert.False(earlier.isShaking);
        // GetComponent looks at the camera's own object only, so null shows that the child's
        // effect was used and none was added.
        Assert.Null(holder.GetComponent<Shake>());
    }

    static T MakeChild<T>(GameObject parent, string name, bool active) where T : CameraFunction
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.SetActive(active);
        return child.AddComponent<T>();
    }
}
