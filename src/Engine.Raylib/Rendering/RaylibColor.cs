namespace Engine.RaylibBackend;

/// <summary>Engine colours as Raylib's bytes (clamped and rounded).</summary>
public static class RaylibColor
{
    public static Raylib_cs.Color From(Color color)
    {
        Color32 c = color;
        return new Raylib_cs.Color(c.r, c.g, c.b, c.a);
    }
}
