namespace Content;

/// <summary>Moves a ripple across the disc on its object every frame: heights from the distance to the centre, then fresh normals.</summary>
public sealed class RippleMesh : Behaviour
{
    const float Height = 0.15f, WavesPerUnit = 2.5f, Speed = 3f;

    readonly List<Vector3> rest = new();
    readonly List<Vector3> moved = new();
    Mesh? mesh;

    public override void Start()
    {
        mesh = GetComponent<MeshFilter>()!.mesh;
        mesh!.MarkDynamic();
        mesh.GetVertices(rest);
        mesh.GetVertices(moved);
    }

    public override void Update()
    {
        for (int i = 0; i < rest.Count; i++)
        {
            Vector3 p = rest[i];
            float distance = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            moved[i] = new Vector3(p.X, Height * MathF.Sin(distance * WavesPerUnit * MathF.Tau - Time.time * Speed), p.Z);
        }
        mesh!.SetVertices(moved);
        mesh.RecalculateNormals();
    }
}
