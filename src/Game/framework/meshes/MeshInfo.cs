namespace Dravon;

/// <summary>One point of a ribbon: its centre, a direction the builder does not read, and its right and left edge points.</summary>
public class MeshInfo
{
    public Vector3 Pos { get; set; }
    public Vector3 DirectVec { get; set; }
    public Vector3 Right { get; set; }
    public Vector3 Left { get; set; }

    public MeshInfo() { }

    public MeshInfo(Vector3 pos) => Pos = pos;

    public MeshInfo(Vector3 pos, Vector3 normalizedVec)
    {
        Pos = pos;
        DirectVec = normalizedVec;
    }

    public MeshInfo(Vector3 pos, Vector3 right, Vector3 left) => UpdateInfo(pos, right, left);

    /// <summary>The distance from the centre to the right edge.</summary>
    public float Width => Vector3.Distance(Pos, Right);

    /// <summary>The unit vector from the centre towards the right edge.</summary>
    public Vector3 HorizontalVec => Vector3.Normalize(Right - Pos);

    public void UpdateInfo(Vector3 center, Vector3 right, Vector3 left)
    {
        Pos = center;
        SetMeshWidth(right, left);
    }

    public void SetMeshWidth(Vector3 right, Vector3 left)
    {
        Right = right;
        Left = left;
    }

    public void SetDirect(Vector3 direct) => DirectVec = direct;
}
