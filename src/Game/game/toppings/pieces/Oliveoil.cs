using System.Collections;

namespace Pizza;

/// <summary>
/// A drop of oil, let go from rest. Half a second later it looks for the dough within 2 units
/// below a point half a unit above it; found, it spreads over 3 s into a flat puddle 2.5 times as
/// wide along <see cref="dropCurve"/>. A second later it is checked like any piece and, on the
/// pizza, stops where it is on the layer "FluidObj". In the oven it may rise, sink and turn about
/// the vertical only.
/// </summary>
public class Oliveoil : BaseTopping
{
    public const string FluidLayer = "FluidObj";
    public const float SpreadSeconds = 3f;
    public const float SpreadScale = 2.5f;
    const float CheckDelay = 0.5f;
    const float RayLift = 0.5f, RayLength = 2f;

    public bool isDrop;
    public AnimationCurve? dropCurve;
    Action? settle;

    public override void Put()
    {
        settle ??= Settle;
        StartCoroutine(LateAction(CheckDelay, settle));
        StartCoroutine(PlayEffect());
    }

    public override void PrepareBake()
    {
        Body.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ
            | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        Body.isKinematic = false;
    }

    public IEnumerator PlayEffect()
    {
        yield return new WaitForSeconds(CheckDelay);
        OnCollision();
    }

    /// <summary>Starts the spreading once, when the dough lies close enough below the drop.</summary>
    public void OnCollision()
    {
        if (isDrop) return;
        var origin = transform.position + new Vector3(0f, RayLift, 0f);
        if (!Physics.Raycast(origin, -Vector3.UnitY, RayLength, LayerMask.GetMask(StretchOperation.DoughLayer))) return;
        isDrop = true;
        StartCoroutine(Drop());
    }

    public IEnumerator Drop()
    {
        float t = 0f;
        while (t < SpreadSeconds)
        {
            t += Time.deltaTime;
            float rate = Mathf.Clamp01(t / SpreadSeconds);
            float s = Mathf.Lerp(1f, SpreadScale, dropCurve!.Evaluate(rate));
            transform.localScale = new Vector3(s, transform.localScale.Y, s);
            yield return null;
        }
    }

    void Settle()
    {
        if (gameObject.CompareTag(RemoveToppingLayer)) return;
        gameObject.layer = LayerMask.NameToLayer(FluidLayer);
        Body.isKinematic = true;
    }
}
