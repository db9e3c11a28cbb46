using Dravon;
using Game.Tests.Dough;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>
/// A dough on the table with a target outline around it: box colliders on the outline layer laid
/// as a circle, each facing outwards and wide enough sideways that no angle's cast slips between
/// two of them. A <see cref="Finger"/> presses the dough during the frame's per-frame calls, as
/// the stretch phase does.
/// </summary>
static class StretchFixture
{
    public const int OutlineLayerNumber = Content.PhysicsLayers.StretchJudgement;
    public const int Parts = 35;
    public const float Radius = 5f;
    /// <summary>Half the depth of a part: the casts meet its inner face.</summary>
    public const float PartHalfDepth = 0.1f;
    /// <summary>The damping the content authors, stable at the engine's longest frame step.</summary>
    public const float Attenuation = 1f;
    /// <summary>The press height of the stretch phase.</summary>
    public const float PressHeight = 1.5f;

    public static void RegisterLayers() => LayerMask.Register(OutlineLayerNumber, NeoDough.OutlineLayer);

    /// <summary>A circle of outline parts; <paramref name="skip"/> leaves out the parts it accepts by index.</summary>
    public static void Circle(float radius = Radius, int parts = Parts, Func<int, bool>? skip = null)
    {
        RegisterLayers();
        for (int k = 0; k < parts; k++)
        {
            if (skip != null && skip(k)) continue;
            float theta = k * MathF.Tau / parts;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var part = new GameObject("Part" + k) { layer = OutlineLayerNumber };
            part.transform.position = dir * (radius + PartHalfDepth);
            part.transform.rotation = Quaternions.LookRotation(dir, Vector3.UnitY);
            part.AddComponent<BoxCollider>().size = new Vector3(1f, 0.4f, PartHalfDepth * 2f);
        }
    }

    /// <summary>The dough as authored: soft damping and a rim that rises near the edge.</summary>
    public static NeoDough Dough(float attenuation = Attenuation)
    {
        var dough = DoughFixture.Make();
        dough.attenuation = attenuation;
        dough.edgeCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 0.05f), new Keyframe(0.92f, 1f));
        return dough;
    }

    /// <summary>The authored dough prepared inside the default circle outline.</summary>
    public static NeoDough PreparedOnCircle()
    {
        Circle();
        var dough = Dough();
        dough.Prepare();
        return dough;
    }

    public static Finger Finger(NeoDough dough)
    {
        var finger = new GameObject("Finger").AddComponent<Finger>();
        finger.dough = dough;
        return finger;
    }

    public static Vector3 PressAt(float x, float z) => new(x, PressHeight, z);

    /// <summary>Ring d at angle index a.</summary>
    public static int Vertex(int ring, int angle) => 1 + angle + ring * DoughFixture.Angles;

    public static float Flat(Vector3 p) => new Vector2(p.X, p.Z).Length();
}
