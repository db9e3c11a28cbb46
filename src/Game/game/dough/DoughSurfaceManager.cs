using Dravon;

namespace Pizza;

/// <summary>
/// Stacks the sauce layers painted on the dough: each new sauce type gets its own layer, a little
/// above and drawn after the one before, so the newest sauce shows on top.
/// </summary>
public class DoughSurfaceManager : Behaviour
{
    const float LayerStep = 0.001f;

    public Spawner? surfaceSpawner;
    NeoDough? myDough;
    Vector3 putPos = new(0f, 0.01f, 0f);
    ToppingType currentType = ToppingType.Cheese;
    SauceSurface? currentFrontSurface;
    int renderQueue = 2001;

    /// <summary>Starts a layer for <paramref name="sauceType"/>; none when that type is already the front layer.</summary>
    public SauceSurface? UpdateFrontSauceSurface(ToppingType sauceType, Texture mainTex, float radius)
    {
        if (sauceType == currentType) return null;
        if (!myDough) myDough = GetComponent<NeoDough>();
        if (currentFrontSurface) currentFrontSurface.UpdateCollisionState(false);

        Mesh mesh = myDough!.GetMiniMesh(radius, true, 0f);
        Transform layer = surfaceSpawner!.Spawn();
        var surface = layer.GetComponent<SauceSurface>()!;
        surface.UpdateCollisionMesh(mesh);
        surface.UpdateMesh(mesh);
        layer.position = putPos;
        surface.UpdateMainTexture(mainTex);
        surface.UpdateRenderQueue(renderQueue);

        renderQueue++;
        putPos.Y += LayerStep;
        currentFrontSurface = surface;
        currentType = sauceType;
        return surface;
    }

    public void Bake() { }

    public void Burn() { }
}
