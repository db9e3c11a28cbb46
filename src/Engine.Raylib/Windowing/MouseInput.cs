using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>The left mouse button as finger 0, in virtual pixels.</summary>
public sealed class MouseInput : IInputSource
{
    readonly VirtualScreen screen;

    public MouseInput(VirtualScreen screen) => this.screen = screen;

    public void Sample(InputState state)
    {
        state.pointerPosition = screen.ToVirtual(GetMousePosition());
        state.SetButtonHeld(0, IsMouseButtonDown(Raylib_cs.MouseButton.Left));
    }
}
