using System.Collections;

namespace Pizza;

/// <summary>
/// One piece of topping, let go above the dough by a tool. Its life, in the order things come:
/// <list type="number">
/// <item><see cref="Put"/>: it starts falling and, after its kind's delay and one second more,
/// looks once for the dough below (<see cref="JudgeOutSide"/>, <see cref="CheckRemoveTopping"/>):
/// on it, it joins the layer "Topping"; off it, it is tagged and layered "RemoveTopping" and leaves
/// its spawner;</item>
/// <item><see cref="PrepareBake"/> from its spawner at the start of the bake;</item>
/// <item>one <c>Bake</c> with its spawner's baked look, then <see cref="Baking"/> every bake frame;</item>
/// <item>perhaps <see cref="Burn"/>, then <see cref="StopBaking"/>.</item>
/// </list>
/// The template carries the rigid body, the collider and the renderer on the piece's own object.
/// </summary>
public class BaseTopping : Behaviour
{
    public const string ToppingLayer = "Topping";
    /// <summary>Layer and tag of a piece that came to rest off the dough.</summary>
    public const string RemoveToppingLayer = "RemoveTopping";

    const float PutSpeed = 1f;
    const float PutCheckDelay = 0.1f;
    const float SettleSeconds = 1f;
    const float OutRayLift = 1f, OutRayLength = 10f;
    const float RemoveRayLift = 0.5f, RemoveRayLength = 2f;
    const float FixSeconds = 3f;

    public BakedType bakedType;
    /// <summary>Set by a bake: the renderer whose materials a burn blackens.</summary>
    public Renderer? modelRenderer;

    public BakedType MyBakedType => bakedType;

    protected Rigidbody Body => GetComponent<Rigidbody>()!;

    /// <summary>Lets the piece go; it checks where it came to rest 1.1 s later.</summary>
    public virtual void Put() => Put(PutCheckDelay);

    protected void Put(float checkDelay)
    {
        Body.velocity = new Vector3(0f, -PutSpeed, 0f);
        StartCoroutine(LateAction(checkDelay, null));
    }

    public virtual void Bake() => Debug.LogError("error. can't excute by empty code");

    /// <summary>The one-time baked look of the piece's own kind: a model template or a material.</summary>
    public virtual void Bake<T>(T param) where T : class
    {
        switch (bakedType)
        {
            case BakedType.Model when param is Prefab model:
                var baked = Instantiate(model, transform);
                baked.transform.localPosition = Vector3.Zero;
                baked.transform.localScale = Vector3.One;
                baked.transform.localRotation = Quaternion.Identity;
                SetLayer(baked.transform, gameObject.layer);
                modelRenderer = baked.GetComponentInChildren<MeshRenderer>(true);
                var own = GetComponent<MeshRenderer>();
                if (own) own.enabled = false;
                baked.SetActive(true);
                StartCoroutine(FixPosition());
                break;
            case BakedType.Material when param is Material melted:
                modelRenderer = GetComponent<MeshRenderer>();
                if (modelRenderer) modelRenderer.sharedMaterial = melted;
                StartCoroutine(FixPosition());
                break;
        }
    }

    /// <summary>Blackens the renderer a bake gave the piece; a piece without one stays as it is.</summary>
    public virtual void Burn()
    {
        if (!modelRenderer) return;
        foreach (var material in modelRenderer.materials) material.color = Color.black;
    }

    public virtual void Bake<T1, T2>(T1 param1, T2 param2) where T1 : class where T2 : class { }

    /// <summary>One bake frame; the plain piece does nothing.</summary>
    public virtual void Baking(float timer, float dt) { }

    /// <summary>Keeps the piece where it lies on the dough; it may still rise, sink and turn.</summary>
    public virtual void PrepareBake() => Body.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;

    public virtual void StopBaking() => Body.isKinematic = true;

    protected IEnumerator LateAction(float duration, Action? action)
    {
        // One wait for both, so the routine allocates only when it starts.
        yield return new WaitForSeconds(duration + SettleSeconds);
        JudgeOutSide();
        CheckRemoveTopping();
        if (action != null) action();
    }

    /// <summary>A piece with no dough anywhere below it fell off the pizza, which the star judgement counts.</summary>
    public void JudgeOutSide()
    {
        var origin = transform.position + new Vector3(0f, OutRayLift, 0f);
        if (Physics.Raycast(origin, -Vector3.UnitY, OutRayLength, LayerMask.GetMask(StretchOperation.DoughLayer))) return;
        var orders = OrderManager.Instance;
        if (orders && orders.starJudgement) orders.starJudgement.OnOutTopping();
    }

    /// <summary>On the dough the piece rides with it; off it, it leaves the spawner so the bake does not count it.</summary>
    public void CheckRemoveTopping()
    {
        var origin = transform.position + new Vector3(0f, RemoveRayLift, 0f);
        if (Physics.Raycast(origin, -Vector3.UnitY, RemoveRayLength, LayerMask.GetMask(StretchOperation.DoughLayer)))
        {
            gameObject.layer = LayerMask.NameToLayer(ToppingLayer);
            return;
        }
        gameObject.tag = RemoveToppingLayer;
        gameObject.layer = LayerMask.NameToLayer(RemoveToppingLayer);
        Body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        transform.SetParent(null, worldPositionStays: true);
    }

    protected IEnumerator FixPosition()
    {
        yield return new WaitForSeconds(FixSeconds);
        Body.isKinematic = true;
    }

    /// <summary>A piece for show only, as the hands hold it: no gravity, no collider.</summary>
    public void BeReplica()
    {
        Body.useGravity = false;
        var collider = GetComponent<Collider>();
        if (collider) collider.enabled = false;
    }

    static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (int i = 0; i < node.childCount; i++) SetLayer(node.GetChild(i), layer);
    }
}
