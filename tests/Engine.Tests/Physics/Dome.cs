/*
 * Builds the dome as a vertex array and an index array, which Mesh joins into a collision mesh.
 * Vertices and Triangles share one numbering, with the centre at 0 and vertex a of a ring at 1 +
 * ring * Angles + a, so a change to one must be matched in the other. HeightAt gives the smooth
 * surface, which the flat triangles only approximate between rings.
 */
namespace Engine.Tests.Physics;

/// <summary>A gentle dome like the stretched dough: a centre vertex and rings of vertices around it.</summary>
public static class Dome
{
    public const int Rings = 15;
    public const int Angles = 40;
    public const float Radius = 5f;
    public const float Rise = 0.4f;

    public static float HeightAt(float distance) => Rise * (1f - distance * distance / (Radius * Radius));

    /// <param name="wobble">Phase of a small ripple, so a deforming dome can be refreshed each frame.</param>
    public static void Vertices(Vector3[] into, float wobble = 0f)
    {
        // The array must hold at least 1 + 15 * 40 = 601 entries. The centre gets no ripple.
        into[0] = new Vector3(0f, HeightAt(0f), 0f);
        for (int ring = 0; ring < Rings; ring++)
        {
            float distance = Radius * (ring + 1) / Rings;
            for (int a = 0; a < Angles; a++)
            {
                float angle = MathF.Tau * a / Angles;
                float ripple = wobble == 0f ? 0f : 0.02f * MathF.Sin(wobble + angle * 3f + ring);
                into[1 + ring * Angles + a] = new Vector3(distance * MathF.Cos(angle), HeightAt(distance) + ripple, distance * MathF.Sin(angle));
            }
        }
    }

    public static int[] Triangles()
    {
        var indices = new List<int>();
        for (int a = 0; a < Angles; a++)
        {
            // The modulo closes the ring: after a = 39 comes 0.
            int next = (a + 1) % Angles;
            indices.AddRange([0, 1 + next, 1 + a]);
        }
        for (int ring = 0; ring + 1 < Rings; ring++)
            for (int a = 0; a < Angles; a++)
            {
                int next = (a + 1) % Angles;
                int i0 = 1 + ring * Angles + a, i1 = 1 + ring * Angles + next;
                int o0 = i0 + Angles, o1 = i1 + Angles;
                // Like the centre fan, both triangles are wound so that (second - first) x (third
                // - first) points up.
                indices.AddRange([i0, i1, o1, i0, o1, o0]);
            }
        return indices.ToArray();
    }

    public static CollisionMesh Mesh(float wobble = 0f)
    {
        var vertices = new Vector3[1 + Rings * Angles];
        Vertices(vertices, wobble);
        var mesh = new CollisionMesh();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(Triangles());
        return mesh;
    }
}
