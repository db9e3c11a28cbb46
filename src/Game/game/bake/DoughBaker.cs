using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// Turns the stretched white dough into a baked pizza while the bake clock runs. The dough forwards
/// its <see cref="PrepareBake"/>, <see cref="Bake"/> and <see cref="StopBaking"/> here; the bake
/// phase calls <see cref="ShowBurn"/> on a late take-out. Each frame of the bake every vertex moves
/// through three colour stages (white to baked in 2 s, baked to its roasted colour in 1.2 s, then
/// easing on that colour), the rim rises and slows down, and scorch spots fall on the outer rings.
/// At 23 % of the bake the toppings take their baked look, smoke starts and the dough pops; from
/// then on the toppings bake every frame. A full gauge stops the colours, and burns the pizza
/// when burning is allowed. Every pizza has a new dough, so every bake starts from these defaults.
/// All times are bake time: frame time multiplied by the bake's time scale.
/// </summary>
public partial class DoughBaker : Behaviour
{
    const float FirstStepShare = 0.23f;
    // The ring whose lowered vertex every rim vertex of its angle rises away from.
    const float RiseReferenceRing = 0.85f;
    const float RiseReferenceLowering = 0.3f;
    const float RimRatio = 0.75f;
    const float OuterRimRatio = 0.87f;
    const float RimRisePower = 0.15f;
    const float InnerRimStep = 0.27f;
    const float OuterRimStep = 0.5f;
    const float RiseSlowing = 0.22f;
    const float RiseStopPower = 0.05f;
    const float BakedStageRate = 0.5f;
    const float RoastStageSeconds = 1.2f;
    const float RoastEasing = 6f;
    const float FullGauge = 0.999f;
    const float FirstPopSize = 1.3f, FirstPopSeconds = 0.25f;
    const float BurnPopSize = 1.4f, BurnPopSeconds = 0.15f;
    const float ScorchStart = 1f, ScorchEndMargin = 0.2f;
    const float ScorchMinGap = 0.3f, ScorchMaxGap = 0.85f;
    const float ScorchInnerRadius = 0.75f, StepScorchInnerRadius = 0.65f;
    const float MoreRoastedOdds = 0.3f, StepBurntOdds = 0.7f;
    const float ScorchSpread = 0.65f;
    const float BurntGreyMin = 0.1f, BurntGreyMax = 0.3f;
    static readonly Color BurntShade = new(0.2f, 0.2f, 0.2f, 1f);
    // The stepped variant: cheese melts at 70 % of frame time, twenty pulses before each step.
    const float StepMeltSpeed = 0.7f;
    const int FirstPulse = -5, LastPulse = 14;
    const float FirstPulseSeconds = 0.15f, LastPulseSeconds = 0.05f;
    const float FirstPulseSize = 0.95f, LastPulseSize = 0.98f;
    const float StepPopSize = 1.4f, StepPopSeconds = 0.2f, StepPauseSeconds = 1f;
    const int StepScorchSpots = 23;

    BakePhase? bakePhase;
    /// <summary>The dough renderer's material from the start of the bake.</summary>
    public Material? bakedMat;
    public Color bakedColor = Color.white;
    /// <summary>The colour the high parts of the dough move towards.</summary>
    public Color roastedColor = Color.white;
    public Color moreRoastedColor = Color.white;
    public Color burntColor = Color.black;
    /// <summary>Maps a vertex's height (0 to 1 of the highest) to its share of <see cref="roastedColor"/>.</summary>
    public AnimationCurve? bakeColorCurve;
    float maxY;
    VerticesBakeInfo[] bakeInfos = Array.Empty<VerticesBakeInfo>();
    Color[] colors = Array.Empty<Color>();
    // What the baker of the last dough that went left for the next dough of its size: its records
    // and colours. Only a destroyed dough leaves them, so no two doughs ever share them.
    static VerticesBakeInfo[] spareInfos = [];
    static Color[] spareColors = [];
    BaseToppingSpawner[] toppingSpanwers = Array.Empty<BaseToppingSpawner>();
    /// <summary>Shown over the cheese from the start of the bake; darkened when the pizza burns.</summary>
    public Projector? projector;
    /// <summary>Shown over the cheese from the first bake step; hidden when the pizza burns.</summary>
    public Projector? decalProjector;
    int angleNum;
    float bakeDuration;
    float firstThreshold;
    float burstTimer;
    int currentStep;
    public BaseEffect? firstBakeSmokeEffect;
    /// <summary>The puff of a burnt pizza.</summary>
    public BaseEffect? lastBakeSmokeEffect;
    Coroutine? stepBakingCor, cheeseCor;
    Vector3 startScale, endScale;
    Coroutine? scaleCor;
    public AnimationCurve? scaleCurve;
    Action<AnimationCurve?, float>? scaleStep;

    /// <summary>Whether a full gauge burns the pizza; the bake phase allows it from the second day on.</summary>
    public bool CanBurn { get; set; }

    /// <summary>0 before the first bake step, 1 after it, 2 once the gauge has run full.</summary>
    public int CurrentStep => currentStep;

    /// <summary>One record per mesh vertex, made when the bake is prepared.</summary>
    public IReadOnlyList<VerticesBakeInfo> BakeInfos => bakeInfos;

    // ---- the bake ----

    public void PrepareBake(NeoDough myDough, float _bakeDuration)
    {
        bakeDuration = _bakeDuration;
        firstThreshold = _bakeDuration * FirstStepShare;
        bakePhase = PhaseManager.Instance!.GetPhase(PhaseType.Bake) as BakePhase;
        if (myDough.HasTopping(ToppingType.Cheese) && projector) projector.enabled = true;
        var molder = GetComponentInChildren<CheeseMolder>();
        if (molder) molder.PrepareBake();

        int count = myDough.MaxVertsCount;
        angleNum = myDough.MyAngleNum;
        // Every slot of both is written below; kept records are cleared one by one.
        bakeInfos = spareInfos.Length == count ? spareInfos : new VerticesBakeInfo[count];
        colors = spareColors.Length == count ? spareColors : new Color[count];
        spareInfos = [];
        spareColors = [];
        var renderer = GetComponent<MeshRenderer>();
        if (renderer) renderer.sharedMaterial = bakedMat;
        maxY = float.MinValue;
        foreach (var info in myDough.DisplacedVerts) maxY = MathF.Max(maxY, info.currentHeight);
        PrepareRecords(myDough);
        myDough.MyMesh.SetColors(colors);

        toppingSpanwers = GetComponentsInChildren<BaseToppingSpawner>();
        int weight = 0;
        foreach (var spawner in toppingSpanwers)
        {
            spawner.PrepareBake();
            weight += spawner.GetTotalPuttedWeight();
        }
        myDough.TotalToppingWeight = weight;
    }

    /// <summary>White records for every vertex; those in the outer quarter of each angle's line rise.</summary>
    void PrepareRecords(NeoDough myDough)
    {
        Vector3[] verts = myDough.Verts;
        int angles = myDough.MyAngleNum, rings = myDough.DistanceDivisionNum;
        int referenceRing = myDough.GetDistanceDivisionIndex(RiseReferenceRing);
        bakeInfos[0] = Fresh(bakeInfos[0]);
        colors[0] = Color.white;
        for (int a = 0; a < angles; a++)
        {
            float outer = verts[1 + a + (rings - 1) * angles].LengthSquared();
            Vector3 reference = verts[1 + a + referenceRing * angles];
            reference.Y *= RiseReferenceLowering;
            for (int d = 0; d < rings; d++)
            {
                int i = 1 + a + d * angles;
                var info = Fresh(bakeInfos[i]);
                bakeInfos[i] = info;
                colors[i] = Color.white;
                float ratio = Mathf.Clamp01(verts[i].LengthSquared() / outer);
                if (ratio < RimRatio) continue;
                info.risePower = RimRisePower;
                info.canRise = true;
                info.risesVec = Vector3.Normalize(verts[i] - reference);
                info.idealPos = info.risesVec * (ratio < OuterRimRatio ? InnerRimStep : OuterRimStep);
            }
        }
    }

    static VerticesBakeInfo Fresh(VerticesBakeInfo? kept)
    {
        if (kept == null) return new VerticesBakeInfo();
        kept.Clear();
        return kept;
    }

    /// <summary>The dough goes: its records and colours are left for the next dough, and the baker keeps none of them.</summary>
    public override void OnDestroy()
    {
        if (bakeInfos.Length == 0) return;
        spareInfos = bakeInfos;
        spareColors = colors;
        bakeInfos = [];
        colors = [];
    }

    /// <summary>One frame of the bake at bake time <paramref name="timer"/>.</summary>
    public void Bake(NeoDough myDough, float timer, float timeScale)
    {
        float dt = Time.deltaTime * timeScale;
        Rise(myDough.Verts, dt);
        if (currentStep <= 1) Colour(myDough, dt);

        if (currentStep == 0 && timer > firstThreshold)
        {
            currentStep = 1;
            foreach (var spawner in toppingSpanwers) spawner.Bake();
            if (firstBakeSmokeEffect) firstBakeSmokeEffect.Play();
            Pop(FirstPopSize, FirstPopSeconds);
            if (myDough.HasTopping(ToppingType.Cheese) && decalProjector) decalProjector.enabled = true;
        }
        if (currentStep == 1 && bakePhase!.MyBakeCanvas.CurrentRate >= FullGauge)
        {
            currentStep = 2;
            if (CanBurn)
            {
                BurnLook(myDough);
                bakePhase.OnBurn();
            }
        }
        if (ScorchStart < timer && timer < bakeDuration - ScorchEndMargin)
        {
            if (burstTimer < 0f)
            {
                Scorch(myDough, ScorchInnerRadius, MoreRoastedOdds, moreRoastedColor, burntColor);
                burstTimer = Random.Range(ScorchMinGap, ScorchMaxGap);
            }
            else burstTimer -= dt;
        }
        myDough.MyMesh.SetVertices(myDough.Verts);
        myDough.MyMesh.RecalculateNormals();
        if (timer > firstThreshold)
            foreach (var spawner in toppingSpanwers) spawner.Bake(timer, dt);
    }

    void Rise(Vector3[] verts, float dt)
    {
        for (int i = 0; i < bakeInfos.Length; i++)
        {
            var info = bakeInfos[i];
            if (!info.canRise) continue;
            verts[i] += info.risesVec * (dt * info.risePower);
            info.risePower = Mathf.Lerp(info.risePower, 0f, RiseSlowing * dt);
            if (info.risePower >= RiseStopPower) continue;
            info.risePower = 0f;
            info.canRise = false;
        }
    }

    void Colour(NeoDough myDough, float dt)
    {
        myDough.MyMesh.ColorData.CopyTo(colors);
        Vector3[] verts = myDough.Verts;
        for (int i = 0; i < bakeInfos.Length; i++)
        {
            var info = bakeInfos[i];
            switch (info.bakeColorPhase)
            {
                case 0:
                    info.timer += dt;
                    float baked = info.timer * BakedStageRate;
                    colors[i] = Color.Lerp(Color.white, bakedColor, baked);
                    if (baked <= 1f) break;
                    info.timer = 0f;
                    info.bakeColorPhase = 1;
                    info.idealColor = RoastTarget(colors[i], verts[i].Y);
                    info.orgColor = colors[i];
                    break;
                case 1:
                    info.timer += dt;
                    float roasted = info.timer / RoastStageSeconds;
                    colors[i] = Color.Lerp(info.orgColor, info.idealColor, roasted);
                    if (roasted <= 1f) break;
                    info.timer = 0f;
                    info.bakeColorPhase = 2;
                    break;
                case 2:
                    colors[i] = Color.Lerp(colors[i], info.idealColor, RoastEasing * dt);
                    break;
            }
        }
        myDough.MyMesh.SetColors(colors);
    }

    /// <summary>The roasted colour of a vertex at this height: the higher, the larger the curve's share of <see cref="roastedColor"/>.</summary>
    Color RoastTarget(Color from, float height)
    {
        // A dough with nothing above the table has no high parts to roast.
        float ratio = maxY > 0f ? Mathf.Clamp01(height / maxY) : 0f;
        return Color.Lerp(from, roastedColor, CurveTween.Share(bakeColorCurve, ratio));
    }

    public void StopBaking()
    {
        StopCoroutine(stepBakingCor);
        StopCoroutine(cheeseCor);
        stepBakingCor = null;
        cheeseCor = null;
        foreach (var spawner in toppingSpanwers) spawner.StopBaking();
    }

    // ---- scorch and burn ----

    /// <summary>A spot at a random angle in the outer rings from <paramref name="innerRadius"/> out, in one of two colours.</summary>
    void Scorch(NeoDough myDough, float innerRadius, float firstOdds, Color first, Color second)
    {
        int a = Random.Range(0, angleNum);
        int ring = myDough.GetDistanceDivisionIndex(Random.Range(innerRadius, 1f));
        Color colour = Random.value < firstOdds ? first : second;
        PutScorch(ring * angleNum + a + 1, colour);
    }

    /// <summary>
    /// Makes <paramref name="colour"/> the target of the vertex and moves its four neighbours in the
    /// vertex order (one each side, one ring in and out) most of the way towards it; every index is
    /// kept inside the mesh, so a spot at angle 0 reaches the last angle of the ring inside.
    /// </summary>
    public void PutScorch(int vertex, Color colour)
    {
        int last = bakeInfos.Length - 1;
        int v = Mathf.Clamp(vertex, 0, last);
        bakeInfos[v].idealColor = colour;
        Spread(Mathf.Clamp(v + 1, 0, last), colour);
        Spread(Mathf.Clamp(v - 1, 0, last), colour);
        Spread(Mathf.Clamp(v + angleNum, 0, last), colour);
        Spread(Mathf.Clamp(v - angleNum, 0, last), colour);
    }

    void Spread(int vertex, Color colour) =>
        bakeInfos[vertex].idealColor = Color.Lerp(bakeInfos[vertex].idealColor, colour, ScorchSpread);

    /// <summary>The look of a late take-out: burn smoke, a pop, burnt toppings and a grey dough.</summary>
    public void ShowBurn(NeoDough myDough) => BurnLook(myDough);

    void BurnLook(NeoDough myDough)
    {
        if (firstBakeSmokeEffect) firstBakeSmokeEffect.Stop();
        if (lastBakeSmokeEffect) lastBakeSmokeEffect.Play();
        Pop(BurnPopSize, BurnPopSeconds);
        foreach (var spawner in toppingSpanwers) spawner.Burn();
        BurnDough(myDough);
    }

    /// <summary>Every vertex a dark grey of its own; the pizza's quality drops below what it was, which marks it burnt.</summary>
    public void BurnDough(NeoDough myDough)
    {
        for (int i = 0; i < bakeInfos.Length; i++)
        {
            float g = Random.Range(BurntGreyMin, BurntGreyMax);
            colors[i] = new Color(g, g, g, 1f);
            bakeInfos[i].idealColor = colors[i];
        }
        myDough.MyMesh.SetColors(colors);
        if (decalProjector) decalProjector.enabled = false;
        // A copy, so the burnt shade stays on this pizza's projector.
        if (projector && projector.material) projector.material = new Material(projector.material!) { color = BurntShade };
        myDough.pizzaQuality -= 1f;
    }

    // ---- scale pops ----

    void Pop(float size, float duration) => ChangeScale(scaleCurve, Vector3.One, Vector3.One * size, duration, null);

    /// <summary>Blends the dough's scale from <paramref name="_startScale"/> towards <paramref name="idealScale"/> along the curve; a running pop ends without its callback.</summary>
    public void ChangeScale(AnimationCurve? animationCurve, Vector3 _startScale, Vector3 idealScale, float duration, Action? onFinish)
    {
        startScale = _startScale;
        endScale = idealScale;
        scaleCor = CurveTween.Restart(this, scaleCor, CurveTween.AtLeast(duration), animationCurve, scaleStep ??= ChangeScale, onFinish);
    }

    public void ChangeScale(AnimationCurve? animationCurve, float currentRate) =>
        transform.localScale = CurveTween.Blend(startScale, endScale, animationCurve, currentRate);

    public void ChangeScale(Vector3 scale) => transform.localScale = scale;

    // ---- the stepped bake ----

    /// <summary>Bakes in two visible steps with pulses between them, the cheese melting all along.</summary>
    public void StepBaking(NeoDough myDough)
    {
        StopCoroutine(stepBakingCor);
        stepBakingCor = StartCoroutine(SteppedBake(myDough));
    }

    IEnumerator SteppedBake(NeoDough myDough)
    {
        cheeseCor = StartCoroutine(MeltCheese());
        foreach (object wait in Pulses()) yield return wait;
        BakeByStep(myDough, 1);
        Pop(StepPopSize, StepPopSeconds);
        StopCoroutine(cheeseCor);
        yield return new WaitForSeconds(StepPauseSeconds);
        cheeseCor = StartCoroutine(MeltCheese());
        foreach (object wait in Pulses()) yield return wait;
        BakeByStep(myDough, 2);
        Pop(StepPopSize, StepPopSeconds);
        StopCoroutine(cheeseCor);
        cheeseCor = null;
        stepBakingCor = null;
    }

    /// <summary>Twenty shrinking pulses, slow at first and quicker towards the step.</summary>
    IEnumerable<object> Pulses()
    {
        for (int k = FirstPulse; k <= LastPulse; k++)
        {
            float rate = Mathf.Clamp01((float)k / LastPulse);
            float seconds = Mathf.Lerp(FirstPulseSeconds, LastPulseSeconds, rate);
            ChangeScale(scaleCurve, Vector3.One, Vector3.One * Mathf.Lerp(FirstPulseSize, LastPulseSize, rate), seconds, null);
            yield return new WaitForSeconds(seconds);
        }
    }

    /// <summary>The first step rises the rim halfway and bakes every vertex; the second rises it the rest and roasts and scorches it.</summary>
    public void BakeByStep(NeoDough myDough, int step)
    {
        Vector3[] verts = myDough.Verts;
        for (int i = 0; i < bakeInfos.Length; i++)
            if (bakeInfos[i].canRise) verts[i] += bakeInfos[i].idealPos * 0.5f;
        if (step == 1)
        {
            Array.Fill(colors, bakedColor);
        }
        else
        {
            for (int i = 0; i < bakeInfos.Length; i++) bakeInfos[i].idealColor = RoastTarget(colors[i], verts[i].Y);
            for (int n = 0; n < StepScorchSpots; n++) Burn(myDough);
            for (int i = 0; i < bakeInfos.Length; i++) colors[i] = bakeInfos[i].idealColor;
        }
        myDough.MyMesh.SetColors(colors);
        myDough.MyMesh.SetVertices(verts);
        myDough.MyMesh.RecalculateNormals();
    }

    /// <summary>A scorch spot of the stepped bake: wider, and burnt more often.</summary>
    public void Burn(NeoDough myDough) => Scorch(myDough, StepScorchInnerRadius, StepBurntOdds, burntColor, moreRoastedColor);

    /// <summary>The toppings' own bake at 70 % of frame time, every frame until stopped.</summary>
    public IEnumerator MeltCheese()
    {
        float timer = 0f;
        while (true)
        {
            float dt = Time.deltaTime * StepMeltSpeed;
            timer += dt;
            foreach (var spawner in toppingSpanwers) spawner.Bake(timer, dt);
            yield return null;
        }
    }
}
