using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>One corner of a UI quad as the GPU reads it: window pixels (top-left origin) at the pass's depth, texture coordinate, tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct WindowVertex
{
    public Vector3 position;
    public Vector2 uv;
    public Color32 color;
}
