using Dravon;

namespace Pizza;

/// <summary>
/// The layout both melted discs share: vertex 0 the centre, ring c (1 … rings) of spoke a at
/// 1 + (c − 1) × spokes + a; a fan round the centre and two triangles per spoke between rings,
/// facing up; each ring dips towards the rim, the rim 0.01 under the centre.
/// </summary>
public static class CheeseDisc
{
    const float RimDip = -0.01f;

    public static int Vertex(int spokes, int ring, int spoke) => 1 + (ring - 1) * spokes + spoke;

    /// <summary>The spoke's unit direction at <paramref name="deg"/> degrees round the up axis.</summary>
    public static Vector3 Direction(float deg) => new(MathF.Cos(deg * Mathf.Deg2Rad), 0f, MathF.Sin(deg * Mathf.Deg2Rad));

    /// <summary>A ring's point on a spoke at <paramref name="distance"/>, the share <paramref name="rate"/> of its length out.</summary>
    public static Vector3 Point(Vector3 direction, float distance, float rate) =>
        direction * distance + new Vector3(0f, Mathf.Lerp(0f, RimDip, DravonEarsing.EaseByExp(rate)), 0f);

    /// <summary>The same texture point on every ring of a spoke.</summary>
    public static Vector2 Uv(float deg) => new(MathF.Cos(deg * Mathf.Deg2Rad) + 0.5f, MathF.Sin(deg * Mathf.Deg2Rad) + 0.5f);

    /// <summary>The fan round the centre, then the quads between each ring and the one inside it.</summary>
    public static void Triangles(List<int> tris, int spokes, int rings)
    {
        for (int i = 0; i < spokes; i++)
        {
            tris.Add(0);
            tris.Add(Vertex(spokes, 1, (i + 1) % spokes));
            tris.Add(Vertex(spokes, 1, i));
        }
        for (int c = 2; c <= rings; c++)
            for (int j = 0; j < spokes; j++)
            {
                int n = (j + 1) % spokes;
                tris.Add(Vertex(spokes, c, j));
                tris.Add(Vertex(spokes, c - 1, j));
                tris.Add(Vertex(spokes, c - 1, n));
                tris.Add(Vertex(spokes, c, j));
                tris.Add(Vertex(spokes, c - 1, n));
                tris.Add(Vertex(spokes, c, n));
            }
    }
}
