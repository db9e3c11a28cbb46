using Dravon;

namespace Pizza;

/// <summary>
/// What the older doughs share: each vertex aims along its own direction at the outline, moves by a
/// damped spring, and is pinned once it passes its target; baking swaps the material and bakes the
/// toppings; the damping can be derived from the object's scale.
/// </summary>
public static class LegacyDoughSteps
{
    const float OutlineCastRadius = 0.2f;
    const float OutlineCastDistance = 100f;
    public const float StretchStepScale = 15f;
    public const float Reach = 2.5f;
    public const float PushDistance = 1.5f;
    const float PushBase = 15f, PushHeld = 30f;
    const float SpringDecay = 0.05f;

    /// <summary>Where the outline lies along a vertex's own horizontal direction from the world origin.</summary>
    public static bool CastToOutline(Vector3 direction, out Vector3 hitPoint)
    {
        hitPoint = Vector3.Zero;
        if (direction == Vector3.Zero) return false;
        bool hit = Physics.SphereCast(Vector3.Zero, OutlineCastRadius, direction, out RaycastHit outline, OutlineCastDistance, LayerMask.GetMask(NeoDough.OutlineLayer));
        if (hit) hitPoint = outline.point;
        return hit;
    }

    /// <summary>The normalised horizontal direction of a point from the centre; zero at the centre itself.</summary>
    public static Vector3 Horizontal(Vector3 p) => Vectors.SafeNormalize(new Vector3(p.X, 0f, p.Z));

    /// <summary>A vertex has passed its target once its offset from the target points the way it stretches (also when it stands on it).</summary>
    public static bool IsOutOfRange(Vector3 pos, Vector3 idealPos, Vector3 direction) =>
        Vector3.Dot(Vectors.SafeNormalize(pos - idealPos), direction) >= 0f;

    /// <summary>The push a press gives a free vertex at <paramref name="distance"/> from it, more for a held finger.</summary>
    public static Vector3 Push(Vector3 direction, float distance, float holdSpeed) =>
        direction * (Mathf.Clamp01(distance / Reach) * Time.deltaTime * (Mathf.Clamp01(holdSpeed) * PushHeld + PushBase));

    /// <summary>One damped spring step towards the start; the spring weakens a little each step.</summary>
    public static Vector3 Spring(ref Vector3 velocity, ref float springforce, Vector3 pos, Vector3 initialPos, float attenuation, float dt)
    {
        Vector3 v = (velocity - (pos - initialPos) * (springforce * dt)) * (1f - attenuation * dt);
        springforce = MathF.Max(springforce - dt * SpringDecay, 0f);
        velocity = v;
        return pos + v * dt;
    }

    /// <summary>The average of the local scale's three parts, each above 1 reduced by 1.</summary>
    public static float ProcentualScaleFactor(Transform transform)
    {
        Vector3 s = transform.localScale;
        return (Over(s.X) + Over(s.Y) + Over(s.Z)) / 3f;
    }

    /// <summary>
    /// The damping derived from the scale. The mass factor cancels out (volume over volume), so it is
    /// left out: a dough whose volume was never set would otherwise get a damping of NaN.
    /// </summary>
    public static float Dampening(Transform transform) => (1f - ProcentualScaleFactor(transform) / 10f) * 2f;

    /// <summary>The body's mass from the volume; a dough without a volume keeps the mass it has.</summary>
    public static void ApplyVolume(Rigidbody? body, float volume)
    {
        if (body && volume > 0f) body!.mass = volume * 10f;
    }

    /// <summary>The baked material, then every topping spawner under the dough bakes.</summary>
    public static void Bake(BaseDough dough, Material? bakedMat)
    {
        var renderer = dough.GetComponent<MeshRenderer>();
        if (renderer && bakedMat != null) renderer!.sharedMaterial = bakedMat;
        foreach (var spawner in dough.GetComponentsInChildren<BaseToppingSpawner>()) spawner.Bake();
    }

    /// <summary>Hands the vertices to the mesh, with fresh normals, and the mesh to the collider.</summary>
    public static void ShowVertices(Mesh mesh, Vector3[] positions, MeshCollider? collider)
    {
        mesh.SetVertices(positions);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        if (collider) collider!.sharedMesh = mesh;
    }

    static float Over(float part) => part > 1f ? part - 1f : part;
}
