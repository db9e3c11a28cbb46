namespace Pizza;

/// <summary>
/// The row-by-row strip that a sauce layer's strip builder and a tube sauce's line grow alike: the
/// rows' vertices with their texture coordinates (across a row from 1 toward the margin, along the
/// strip the row's own value), two triangles for each step between a row and the row before it,
/// and the mesh rebuilt from those lists.
/// </summary>
public static class StripRows
{
    /// <summary>Empties the rows and the vertex, texture-coordinate and triangle lists.</summary>
    public static void Clear<TRow>(List<TRow> rows, List<Vector3> vertices, List<Vector2> uvs, List<int> tris)
    {
        rows.Clear();
        vertices.Clear();
        uvs.Clear();
        tris.Clear();
    }

    /// <summary>Appends a row's vertices, vertex i of n with the coordinate (Lerp(1, margin, i / n), v).</summary>
    public static void Append(List<Vector3> row, float v, float margin, List<Vector3> vertices, List<Vector2> uvs)
    {
        int n = row.Count;
        for (int i = 0; i < n; i++)
        {
            vertices.Add(row[i]);
            uvs.Add(new Vector2(Mathf.Lerp(1f, margin, Mathf.Clamp01((float)i / n)), v));
        }
    }

    /// <summary>Joins a row of n vertices to the row before it, whose first vertex is at <paramref name="offset"/>; a row of fewer than two vertices adds no triangle.</summary>
    public static void Join(List<int> tris, int offset, int n)
    {
        for (int i = 1; i < n; i++)
        {
            tris.Add(offset + i - 1); tris.Add(offset + n + i - 1); tris.Add(offset + i);
            tris.Add(offset + n + i - 1); tris.Add(offset + n + i); tris.Add(offset + i);
        }
    }

    /// <summary>Gives the mesh the lists afresh and recalculates its bounds, normals and tangents.</summary>
    public static void Rebuild(Mesh mesh, List<Vector3> vertices, List<Vector2> uvs, List<int> tris)
    {
        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetUVs(uvs);
        mesh.SetTriangles(tris, 0);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
    }
}
