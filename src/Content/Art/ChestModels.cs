using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The chest inside the chest buttons: a wooden trunk with gold bands and lock, its lid sitting on
/// the chest's origin, so the lid's flight starts where it rests. The chest stands tipped towards
/// the viewer under a holder that also carries the point the lid flies to, up behind the chest and
/// facing up.
/// </summary>
public static class ChestModels
{
    static readonly Vector3 BodySize = new(2f, 1.2f, 1.3f);
    static readonly Vector3 LidSize = new(2.06f, 0.55f, 1.36f);
    // Tipped back, so the lid's top shows.
    static readonly Vector3 Tilt = new(-25f, 0f, 0f);
    static readonly Vector3 CoverEnd = new(0f, 0.95f, 1.2f);
    static readonly Vector3 CoverEndFacing = new(-70f, 0f, 0f);

    /// <summary>The chest under <paramref name="holder"/>, at its origin, every part on the interface layer.</summary>
    public static ChestBox Build(Transform holder)
    {
        var tipped = new GameObject("ChestTilt").transform;
        tipped.SetParent(holder, false);
        tipped.localRotation = Quaternions.Euler(Tilt);
        var root = new GameObject("ChestBox");
        root.transform.SetParent(tipped, false);
        var chest = root.AddComponent<ChestBox>();
        chest.scaleCurve = Curves.EaseOut();
        chest.rotationCurve = Curves.EaseOut();
        chest.movementCurve = Curves.EaseOut();

        var t = root.transform;
        Solids.Block("Body", t, new Vector3(0f, -BodySize.Y / 2f, 0f), BodySize, ChestPicture.Wood);
        foreach (float x in new[] { -0.6f, 0.6f })
            Solids.Block("Band", t, new Vector3(x, -BodySize.Y / 2f, 0f), new Vector3(0.18f, BodySize.Y + 0.02f, BodySize.Z + 0.02f), ChestPicture.Gold);
        Solids.Block("Lock", t, new Vector3(0f, -0.25f, -BodySize.Z / 2f - 0.05f), new Vector3(0.36f, 0.42f, 0.1f), ChestPicture.Gold);

        var lid = new GameObject("Cover");
        lid.transform.SetParent(t, false);
        var cover = lid.AddComponent<MapObject>();
        Solids.Block("Top", lid.transform, new Vector3(0f, LidSize.Y / 2f, 0f), LidSize, ChestPicture.DarkWood);
        Solids.Block("Rim", lid.transform, new Vector3(0f, 0.04f, 0f), new Vector3(LidSize.X + 0.04f, 0.08f, LidSize.Z + 0.04f), ChestPicture.Gold);
        chest.cover = cover;

        var end = new GameObject("CoverEnd").transform;
        end.SetParent(tipped, false);
        end.localPosition = CoverEnd;
        end.localRotation = Quaternions.Euler(CoverEndFacing);
        chest.coverEndPoint = end;
        BaseVisitor.SetLayerRecursively(tipped.gameObject, PhysicsLayers.UIObj);
        return chest;
    }
}
