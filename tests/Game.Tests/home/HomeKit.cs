using Engine.UI;

namespace Game.Tests.Home;

/// <summary>Taps on built widgets where they stand on the screen, and a press of the back key.</summary>
static class HomeKit
{
    static readonly Vector3[] corners = new Vector3[4];

    public static void Tap(EngineHost host, Component widget)
    {
        Canvas.ForceUpdateCanvases();
        ((RectTransform)widget.transform).GetWorldCorners(corners);
        host.Input.Press(new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f);
        host.Step();
        host.Input.Release();
        host.Step(2);
    }

    public static void BackKey(EngineHost host)
    {
        host.Input.KeyPress(KeyCode.Escape);
        host.Step(2);
    }

    public static bool On(Component? widget) => widget && widget!.gameObject.activeSelf;
}
