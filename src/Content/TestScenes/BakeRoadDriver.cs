using Pizza;

namespace Content;

/// <summary>
/// Plays the steps before the bake for a window run: starts cooking from the order screen unless
/// it runs, spreads the dough to a pizza's size and ends the stretch, then ends the toppings, so
/// the bake follows at once; or, with <see cref="stopAtToppings"/>, leaves the placing screen up.
/// </summary>
public sealed class BakeRoadDriver : Behaviour
{
    public bool stopAtToppings;

    /// <summary>How far the dough is spread: 1.4 fits the oven view; the stretch outline is about 4 across.</summary>
    public float spread = 1.4f;
    const float HeightScale = 0.3f;

    bool started;

    public override void Update()
    {
        var phases = PhaseManager.Instance;
        var cooking = CookingManager.Current;
        if (!phases || !cooking) return;
        if (!started)
        {
            started = true;
            // No full-screen advertisement between the steps, so the window sees the swing to the oven.
            cooking.IsSkipInterstital = true;
            // The very first pizza is already cooking by now; a later one starts as the order screen's start button starts it.
            if (!phases!.CurrentPhase.isMyPhase) Object.FindObjectOfType<OrderCanvas>()!.startButton!.OnClick();
            return;
        }
        var phase = phases.CurrentPhase;
        if (!phase.isMyPhase) return;
        if (phase.MyPhaseType == PhaseType.Stretch)
        {
            var dough = cooking.MyDough;
            if (dough) dough.UpdateMesh(Spreaded(dough.MyMesh, spread));
            phases.FinishPhase();
        }
        else if (phase.MyPhaseType != PhaseType.Bake && !stopAtToppings)
        {
            phases.FinishPhase();
        }
    }

    static Mesh Spreaded(Mesh mesh, float factor)
    {
        var points = mesh.vertices;
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(points[i].X * factor, points[i].Y * HeightScale, points[i].Z * factor);
        var spread = new Mesh("Stretched");
        spread.SetVertices(points);
        spread.SetTriangles(mesh.GetTriangleData(0), 0);
        return spread;
    }
}
