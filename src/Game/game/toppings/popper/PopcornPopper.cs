using System.Collections;

namespace Pizza.Popper;

/// <summary>
/// A scene effect that pours a heap of corn kernels at its object and pops them one by one into
/// popcorn, merging the popped ones into shared meshes so hundreds stay cheap to draw. Its life:
/// <list type="number">
/// <item><see cref="Start"/>: after <see cref="delayStart"/> it makes a kernel every
/// <see cref="spawnRate"/> seconds (as many as are due each frame) while <see cref="popEnabled"/>,
/// and starts merging;</item>
/// <item>each kernel waits between <see cref="delayMin"/> and <see cref="delayMax"/> seconds
/// (from its making, or from when all are made), pops, is pushed, and after
/// <see cref="mergeDelay"/> stops moving and offers its popped model for merging every 0.1 s;</item>
/// <item>every 0.15 s a full set of <see cref="mergeAmount"/> offered models is merged into the
/// current merged object, a new one starting after every <see cref="mergeChunks"/> kernels.</item>
/// </list>
/// With no merge amount nothing is merged and a kernel stops offering itself once its body is gone.
/// </summary>
public class PopcornPopper : Behaviour
{
    const float MergeStepSeconds = 0.15f;
    const float OfferSeconds = 0.1f;
    const float PitchBase = 0.75f, PitchRange = 0.25f;

    public bool popEnabled = true;
    public float delayStart;
    public float spawnRate = 0.001f;
    public float removeCollidersDelay = 10f;
    public Prefab? popcorn;
    public Material? mergeMaterial;
    public bool popcornAudio;
    public int spawnAmount = 300;
    public float spawnWidth = 0.02f, spawnHeight = 0.02f, spawnDepth = 0.02f;
    public Vector3 popForce = new(0.25f, 0.5f, 0.25f);
    public float delayMax = 3f, delayMin = 1f;
    public bool popAtOnce;
    public bool showCorn = true;
    public bool sizzleCorn;
    public float sizzleMultiplier = 0.25f;
    public bool merge = true;
    public int mergeAmount = 1;
    public float mergeDelay = 1f;
    public int mergeChunks = 100;
    public GameObject?[] mergePopcorn = Array.Empty<GameObject?>();
    public bool mergeColliders;
    public GameObject? _combinedFrags;
    public GameObject? _oldFrags;
    public GameObject?[] allPopcorn = Array.Empty<GameObject?>();
    public int popcornCounter;
    public int mergeCounter;
    public int allMergeCounter;
    public bool merging;

    // Reused by every merge step.
    readonly List<Vector3> mergedVertices = new(), partVertices = new();
    readonly List<Vector3> mergedNormals = new(), partNormals = new();
    readonly List<int> mergedTriangles = new(), partTriangles = new();

    /// <summary>The merged objects made so far, the current one last.</summary>
    public List<GameObject> MergedObjects { get; } = new();

    public override void Start()
    {
        if (mergeAmount <= 0) merge = false;
        StartCoroutine(Init());
    }

    IEnumerator Init()
    {
        spawnWidth *= 0.5f;
        spawnHeight *= 0.5f;
        spawnDepth *= 0.5f;
        allPopcorn = new GameObject?[spawnAmount];
        mergePopcorn = new GameObject?[Math.Max(mergeAmount, 0)];
        if (delayStart > 0f) yield return new WaitForSeconds(delayStart);
        StartCoroutine(Repeat(spawnRate, spawnRate, SpawnStep));
        CreateCombineFrags();
    }

    /// <summary>
    /// Runs <paramref name="step"/> after <paramref name="first"/> seconds and then every
    /// <paramref name="every"/> seconds, as many times as are due in each frame, until it answers false.
    /// </summary>
    IEnumerator Repeat(float first, float every, Func<bool> step)
    {
        float due = first;
        float elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.deltaTime;
            while (elapsed >= due)
            {
                if (!step()) yield break;
                // A repeat of no length still moves on, one run at a time.
                due += Math.Max(every, 1e-4f);
            }
        }
    }

    void CreateCombineFrags()
    {
        var frags = new GameObject("CombinedPopcorn");
        frags.AddComponent<MeshFilter>();
        var renderer = frags.AddComponent<MeshRenderer>();
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        renderer.sharedMaterial = mergeMaterial;
        frags.AddComponent<MeshCollider>();
        _combinedFrags = frags;
        MergedObjects.Add(frags);
    }

    // One run of the repeated spawn; false once every kernel is made.
    bool SpawnStep()
    {
        if (!popEnabled) return true;
        if (popcornCounter < spawnAmount)
        {
            var offset = new Vector3(Random.Range(-spawnWidth, spawnWidth), -Random.Range(-spawnHeight, spawnHeight), Random.Range(-spawnDepth, spawnDepth));
            var kernel = Instantiate(popcorn!, transform.position + offset, Random.rotation);
            allPopcorn[popcornCounter] = kernel;
            var corn = kernel.GetComponent<Popcorn>()!;
            corn.popper = this;
            if (!showCorn && corn.corn)
            {
                var raw = corn.corn!.GetComponent<Renderer>();
                if (raw) raw!.enabled = false;
            }
            if (popAtOnce) StartCoroutine(Pop(corn, delayMin, delayMax));
            popcornCounter++;
            ScheduleMerging();
            return true;
        }
        if (!popAtOnce) StartCoroutine(PopAll(1f));
        ScheduleMerging();
        return false;
    }

    void ScheduleMerging()
    {
        if (merging) return;
        merging = true;
        StartCoroutine(Repeat(mergeDelay, MergeStepSeconds, CombineMeshes));
    }

    IEnumerator PopAll(float wait)
    {
        yield return new WaitForSeconds(wait);
        foreach (var kernel in allPopcorn)
            if (kernel) StartCoroutine(Pop(kernel!.GetComponent<Popcorn>()!, delayMin, delayMax));
    }

    IEnumerator Pop(Popcorn kernel, float minDelay, float maxDelay)
    {
        kernel.delay = Random.Range(minDelay, maxDelay);
        yield return new WaitForSeconds(kernel.delay);
        if (!kernel) yield break;
        kernel.popped = true;
        if (kernel.corn) kernel.corn!.SetActive(false);
        if (popcornAudio)
        {
            var sound = kernel.GetComponent<AudioSource>();
            if (sound)
            {
                sound!.volume *= Random.value;
                sound.pitch = PitchBase + PitchRange * Random.value;
                sound.Play();
            }
        }
        var popped = kernel.popCorn;
        var box = popped.GetComponent<BoxCollider>();
        if (box) box!.size *= 2f;
        var renderer = popped.GetComponent<Renderer>();
        if (renderer) renderer!.enabled = true;
        var collider = popped.GetComponent<Collider>();
        if (collider) collider!.enabled = true;
        var body = kernel.GetComponent<Rigidbody>();
        if (body) body!.AddForce(new Vector3(Random.Range(-popForce.X, popForce.X), Random.Range(0f, popForce.Y), Random.Range(-popForce.Z, popForce.Z)));
        StartCoroutine(Repeat(mergeDelay, OfferSeconds, () => MergeMe(kernel)));
        if (mergeColliders || removeCollidersDelay <= 0f) yield break;
        yield return new WaitForSeconds(removeCollidersDelay);
        if (!kernel) yield break;
        var late = kernel.popCorn.GetComponent<Collider>();
        if (late) Destroy(late!);
    }

    /// <summary>One offer of a popped kernel: it stops moving, and joins the next merge when a slot is free; false once it stops offering.</summary>
    bool MergeMe(Popcorn kernel)
    {
        if (!kernel) return false;
        var body = kernel.GetComponent<Rigidbody>();
        if (body) Destroy(body!);
        // Without a merge amount there will never be a slot.
        if (!merge || mergeAmount <= 0) return false;
        if (!kernel.popped || mergeCounter >= mergeAmount) return true;
        var own = kernel.GetComponent<Collider>();
        if (own) Destroy(own!);
        mergePopcorn[mergeCounter] = kernel.popCorn;
        mergeCounter++;
        return false;
    }

    // One merge step, every 0.15 s for as long as the popper lives.
    bool CombineMeshes()
    {
        if (allMergeCounter >= mergeChunks)
        {
            CreateCombineFrags();
            allMergeCounter = 0;
        }
        if (!merge || mergeCounter < mergeAmount) return true;
        _oldFrags = _combinedFrags;
        mergedVertices.Clear();
        mergedNormals.Clear();
        mergedTriangles.Clear();
        for (int i = 0; i < mergeAmount; i++)
        {
            var model = mergePopcorn[i]!;
            var filter = model.GetComponent<MeshFilter>();
            if (filter && filter!.sharedMesh) Append(filter.sharedMesh!, model.transform.localToWorldMatrix);
            if (mergeColliders) Destroy(model.transform.parent!.gameObject);
            else
            {
                var renderer = model.GetComponent<Renderer>();
                if (renderer) renderer!.enabled = false;
            }
            mergePopcorn[i] = null;
            allMergeCounter++;
        }
        var merged = _combinedFrags!.GetComponent<MeshFilter>()!;
        if (_oldFrags && merged.sharedMesh) Append(merged.sharedMesh!, _combinedFrags!.transform.localToWorldMatrix);
        var mesh = new Mesh("CombinedPopcorn");
        mesh.SetVertices(mergedVertices);
        mesh.SetNormals(mergedNormals);
        mesh.SetTriangles(mergedTriangles, 0);
        mesh.RecalculateBounds();
        merged.sharedMesh = mesh;
        mergeCounter = 0;
        if (mergeColliders) _combinedFrags.GetComponent<MeshCollider>()!.sharedMesh = mesh;
        return true;
    }

    /// <summary>Adds a mesh's triangles, placed by <paramref name="placement"/>, to the merged mesh.</summary>
    void Append(Mesh part, Matrix4x4 placement)
    {
        int first = mergedVertices.Count;
        part.GetVertices(partVertices);
        part.GetNormals(partNormals);
        foreach (var v in partVertices) mergedVertices.Add(Vector3.Transform(v, placement));
        for (int i = 0; i < partVertices.Count; i++)
            mergedNormals.Add(i < partNormals.Count ? Vectors.SafeNormalize(Vector3.TransformNormal(partNormals[i], placement)) : Vector3.UnitY);
        for (int s = 0; s < part.subMeshCount; s++)
        {
            part.GetTriangles(partTriangles, s);
            foreach (int t in partTriangles) mergedTriangles.Add(first + t);
        }
    }
}
