/*
 * Turns the registered scene into GL draws, once a frame, through Render. Render refreshes what
 * the cameras share (static batches, lighting uniforms), runs DrawCamera for each camera in turn
 * and ends by restoring the 2D state. DrawCamera has Collect fill the items and flat lists for its
 * camera, then draws from them and from the registry in passes that depend on the depth mask, the
 * culling state and the flushes of rlgl's queued vertices. Those lists and the shader maps are
 * scratch state, overwritten by the next camera or draw.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The 3D pass. Cameras draw by depth (ties in the order they were switched on), each into its
/// target texture or into its viewport of the virtual screen, clipped there so nothing spills on
/// the letterbox. Per camera, after its clear: opaque submeshes front to back, then sprites and
/// line ribbons by sorting order, particles and world texts, then transparent submeshes back
/// to front (blended, no depth writes). Decals go between the opaque meshes and the rest: each
/// switched-on projector draws the opaque submeshes it reaches once more, blended, at their own
/// depth. Opaque meshes that stand still are drawn first, merged
/// into a few batches by <see cref="StaticBatcher"/>.
/// Everything comes from <see cref="RenderRegistry"/>; the frame allocates nothing.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    readonly GpuResources gpu = new();
    readonly ShaderLibrary shaders = new();
    readonly StaticBatcher batcher = new();
    /// <summary>
    /// Handed in by the caller, and left alone by Dispose.
    /// </summary>
    readonly TextFont font;
    readonly List<Camera> cameras = new();
    readonly List<DrawItem> items = new();
    readonly List<Renderer> flat = new();
    bool disposed;

    public SceneRenderer(TextFont font) => this.font = font;

    public GpuResources Resources => gpu;

    /// <summary>Meshes drawn by the last <see cref="Render"/>, one GL draw each, for the benches' figures.</summary>
    public int MeshDraws { get; private set; }

    public void Render(VirtualScreen screen)
    {
        // Adds up over all cameras of the frame, so a mesh that two cameras see counts twice, and
        // a decal's extra draw counts too.
        MeshDraws = 0;
        gpu.ReleaseDestroyed();
        // Has to come before any camera, as Collect asks IsBatched and the batcher draws its
        // merged chunks. It also counts the frames a renderer has stood still, so a call per
        // camera would settle meshes too early.
        batcher.BeginFrame();
        // Uniforms stay in their shader until set again, so one call serves all cameras.
        shaders.SetLighting(RenderRegistry.MainLight, RenderSettings.ambientLight);
        cameras.Clear();
        // Copied so that the sort leaves the registry's own order alone.
        for (int i = 0; i < RenderRegistry.Cameras.Count; i++) cameras.Add(RenderRegistry.Cameras[i]);
        cameras.Sort(DrawOrder.Cameras);

        foreach (Camera camera in cameras)
        {
            if (camera.targetTexture)
            {
                RenderTexture target = camera.targetTexture!;
                BeginTextureMode(gpu.GetTarget(target));
                // Already in the target's pixels, so neither the letterbox offset nor the row
                // conversion below applies.
                Rect pixels = camera.pixelRect;
                DrawCamera(camera, (int)pixels.x, (int)pixels.y, (int)pixels.width, (int)pixels.height);
                EndTextureMode();
                continue;
            }
            // The viewport in window pixels, then in GL's bottom-up rows.
            Rect r = camera.rect;
            Vector2 origin = screen.ViewportOrigin, size = screen.ViewportSize;
            int x = (int)MathF.Round(origin.X + r.x * size.X);
            int width = (int)MathF.Round(r.width * size.X);
            int height = (int)MathF.Round(r.height * size.Y);
            // In a window 800 high with a 720-high screen at Y 40, a full camera starts at row 800
            // - 760 = 40, and one with r.y = 0.5 at 40 + 360 = 400.
            int bottom = (int)MathF.Round(GetRenderHeight() - (origin.Y + size.Y) + r.y * size.Y);
            DrawCamera(camera, x, bottom, width, height);
        }
        BackTo2D();
    }

    void DrawCamera(Camera camera, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        // Vertices queued in rlgl are drawn with the state in force when they are flushed, so they
        // must go out before the viewport and matrices change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.Scissor(x, y, width, height);
        // The viewport alone does not limit a GL clear; the scissor does, so it has to be on
        // before Clear.
        Rlgl.EnableScissorTest();
        Clear(camera);
        Rlgl.SetMatrixProjection(RaylibSpace.Projection(camera));
        Rlgl.SetMatrixModelView(RaylibSpace.View(camera));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        Collect(camera);
        MeshDraws += batcher.Draw(camera.cullingMask, shaders, gpu);
        int i = 0;
        // The index carries on into the transparent loop further down. This split relies on the
        // sort putting lower queues first.
        for (; i < items.Count && items[i].Queue < Material.TransparentQueue; i++) DrawItem(items[i]);

        // Depth is still tested from here on, but no longer written: decals and blended things are
        // hidden by opaque meshes without hiding each other.
        Rlgl.DisableDepthMask();
        DrawDecals(camera);
        // Flipped or mirrored sprites and ribbons may turn their back to the camera. Culling stays
        // off for the transparent submeshes as well.
        Rlgl.DisableBackfaceCulling();
        DrawFlat(camera);
        DrawParticles(camera);
        DrawTexts(camera);
        // DrawMesh reaches GL at once while quads may still wait in the queue; without this flush
        // they would land on top of the transparent meshes.
        Rlgl.DrawRenderBatchActive();
        for (; i < items.Count; i++) DrawItem(items[i]);
        Rlgl.DrawRenderBatchActive();
        // GL ignores a depth clear while the depth mask is off, so the next camera's Clear depends
        // on this.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Skybox is cleared to the plain background colour. Flags not listed here clear nothing, so
    /// the camera draws over what is already there.
    /// </summary>
    static void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                ClearBackground(RaylibColor.From(camera.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                // ClearScreenBuffers clears colour and depth together; closing the colour mask
                // keeps the picture and resets only the depth.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    void Collect(Camera camera)
    {
        items.Clear();
        flat.Clear();
        Vector3 eye = camera.transform.position;
        IReadOnlyList<Renderer> renderers = RenderRegistry.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            Renderer renderer = renderers[r];
            // The mask holds one bit per layer: layer 3 is seen when bit 8 is set.
            if ((camera.cullingMask & (1 << renderer.gameObject.layer)) == 0) continue;
            if (renderer is not MeshRenderer meshRenderer)
            {
                flat.Add(renderer);
                continue;
            }
            // The batcher draws it for this camera already; adding it here would draw it twice.
            if (batcher.IsBatched(meshRenderer)) continue;
            MeshFilter? filter = meshRenderer.Filter;
            ReadOnlySpan<Material> materials = meshRenderer.MaterialsSpan;
            if (!filter || materials.Length == 0) continue;
            Mesh? mesh = filter.sharedMesh;
            if (!mesh) continue;
            // Measured to the object's origin, not to its nearest surface, and shared by all its
            // submeshes. The square sorts the same as the distance and saves a root.
            float distance = Vector3.DistanceSquared(eye, meshRenderer.transform.position);
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                // With fewer materials than submeshes the last one repeats: three submeshes and
                // two materials use 0, 1, 1.
                Material material = materials[Math.Min(s, materials.Length - 1)];
                if (!material) continue;
                bool transparent = material.renderQueue >= Material.TransparentQueue;
                // The negated key lets one ascending sort serve both orders: squared distances 4
                // and 9 stay 4, 9 for opaque (near first) but become -9, -4 for transparent (far
                // first).
                items.Add(new DrawItem(material.renderQueue, transparent ? -distance : distance, meshRenderer, mesh, s, material));
            }
        }
        items.Sort(DrawOrder.Items);
        flat.Sort(DrawOrder.Flat);
    }

    void DrawItem(in DrawItem item)
    {
        if (!gpu.TryGetMesh(item.Mesh, item.Submesh, out Raylib_cs.Mesh mesh)) return;
        // A reference into the library's array, shared by all materials of that look, so colour
        // and texture must be set again at each draw.
        ref Raylib_cs.Material material = ref shaders.For(item.Material);
        material.Maps[0].Color = RaylibColor.From(item.Material.color);
        material.Maps[0].Texture = gpu.GetTexture(item.Material.mainTexture);
        if (ShaderLibrary.IsSauce(item.Material))
            material.Maps[1].Texture = gpu.GetTexture(item.Material.GetTexture(ShaderLibrary.SauceMaskProperty));
        else if (ShaderLibrary.IsDissolve(item.Material)) shaders.SetThreshold(item.Material);
        bool depthOnly = ShaderLibrary.IsDepthOnly(item.Material);
        if (depthOnly) Rlgl.ColorMask(false, false, false, false);
        DrawMesh(mesh, material, RaylibSpace.Model(item.Renderer.transform.localToWorldMatrix));
        // Reopened straight away, or the meshes that follow would leave no colour.
        if (depthOnly) Rlgl.ColorMask(true, true, true, true);
        MeshDraws++;
    }

    // Every opaque submesh a projector reaches is drawn once more with the decal shader, merged
    // into a static batch or not.
    void DrawDecals(Camera camera)
    {
        IReadOnlyList<Projector> projectors = RenderRegistry.Projectors;
        IReadOnlyList<Renderer> renderers = RenderRegistry.Renderers;
        for (int p = 0; p < projectors.Count; p++)
        {
            Projector projector = projectors[p];
            Material? look = projector.material;
            if (!look) continue;
            // Set once per projector; the values hold for all the receivers below.
            shaders.SetProjector(projector);
            shaders.Decal.Maps[0].Color = RaylibColor.From(look!.color);
            shaders.Decal.Maps[0].Texture = gpu.GetTexture(look.mainTexture);
            for (int r = 0; r < renderers.Count; r++)
            {
                if (renderers[r] is not MeshRenderer receiver || (camera.cullingMask & (1 << receiver.gameObject.layer)) == 0) continue;
                MeshFilter? filter = receiver.Filter;
                Mesh? mesh = filter ? filter!.sharedMesh : null;
                if (!mesh || !projector.Reaches(receiver)) continue;
                ReadOnlySpan<Material> materials = receiver.MaterialsSpan;
                // The length test keeps the index below from becoming -1 when a renderer has no
                // materials.
                for (int s = 0; s < mesh!.subMeshCount && materials.Length > 0; s++)
                {
                    Material material = materials[Math.Min(s, materials.Length - 1)];
                    // Depth-only submeshes show no colour of their own, so a decal on them would
                    // appear to float.
                    if (!material || material.renderQueue >= Material.TransparentQueue || ShaderLibrary.IsDepthOnly(material)) continue;
                    if (!gpu.TryGetMesh(mesh, s, out Raylib_cs.Mesh uploaded)) continue;
                    bool masked = ShaderLibrary.IsSauce(material);
                    // The flag outlives the draw, so it is set for plain receivers too; otherwise
                    // one after a sauce layer would still be masked.
                    shaders.SetDecalMasked(masked);
                    shaders.Decal.Maps[1].Texture = masked ? gpu.GetTexture(material.GetTexture(ShaderLibrary.SauceMaskProperty)) : GpuResources.White;
                    DrawMesh(uploaded, shaders.Decal, RaylibSpace.Model(receiver.transform.localToWorldMatrix));
                    MeshDraws++;
                }
            }
        }
    }

    /// <summary>
    /// Draws in the order Collect sorted; a renderer that is neither a sprite nor a line is passed
    /// over.
    /// </summary>
    void DrawFlat(Camera camera)
    {
        Vector3 eye = camera.transform.position;
        foreach (Renderer renderer in flat)
        {
            if (renderer is SpriteRenderer sprite) DrawSprite(sprite);
            else if (renderer is LineRenderer line) DrawLine(line, eye);
        }
    }

    void DrawSprite(SpriteRenderer renderer)
    {
        Sprite? sprite = renderer.sprite;
        if (!sprite) return;
        Vector2 size = sprite.size;
        // The pivot is a share of the size: size (2, 1) with pivot (0.5, 0) spans (-1, 0) to (1,
        // 1).
        Vector2 min = -sprite.pivot * size, max = min + size;
        Transform t = renderer.transform;
        Rect r = sprite.rect;
        float w = sprite.texture.width, h = sprite.texture.height;
        var uv = new Vector4(r.xMin / w, r.yMin / h, r.xMax / w, r.yMax / h);
        // Swapping the texture edges mirrors the picture inside the same quad, so the sprite does
        // not shift about its pivot.
        if (renderer.flipX) (uv.X, uv.Z) = (uv.Z, uv.X);
        if (renderer.flipY) (uv.Y, uv.W) = (uv.W, uv.Y);
        QuadBatch.Draw(gpu.GetTexture(sprite.texture).Id, renderer.color,
            t.TransformPoint(new Vector3(min.X, min.Y, 0f)), t.TransformPoint(new Vector3(max.X, min.Y, 0f)),
            t.TransformPoint(new Vector3(max.X, max.Y, 0f)), t.TransformPoint(new Vector3(min.X, max.Y, 0f)), uv);
    }

    static void DrawLine(LineRenderer line, Vector3 eye)
    {
        int count = line.positionCount;
        uint white = Rlgl.GetTextureIdDefault();
        // The material's colour tints the line, so a flashing material flashes it.
        Material? material = line.sharedMaterial;
        Color tint = material ? material.color : Color.white;
        // A loop adds a segment from the last point back to the first. With no points or one the
        // count is -1 or 0, so the division by count - 1 below is never reached at zero.
        int segments = line.loop && count > 2 ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            // Clamped for the closing segment: with 4 looped points, i = 3 gives 3/3 and 4/3, both
            // 1, so it keeps the end width and colour.
            float t0 = Math.Min((float)i / (count - 1), 1f), t1 = Math.Min((float)(i + 1) / (count - 1), 1f);
            Vector3 a = line.WorldPoint(i), b = line.WorldPoint((i + 1) % count);
            // Perpendicular to both the segment and the view to its middle, which turns the
            // ribbon's flat side to the camera. Each segment has its own side vector, so corners
            // are not mitred.
            Vector3 side = Vectors.SafeNormalize(Vector3.Cross(b - a, eye - (a + b) * 0.5f));
            Vector3 sideA = side * (Mathf.Lerp(line.startWidth, line.endWidth, t0) * 0.5f);
            Vector3 sideB = side * (Mathf.Lerp(line.startWidth, line.endWidth, t1) * 0.5f);
            // One colour per segment, taken at its middle: three points give the gradient at 0.25
            // and 0.75.
            Color colour = Color.Lerp(line.startColor, line.endColor, (t0 + t1) * 0.5f) * tint;
            QuadBatch.Draw(white, colour, a - sideA, b - sideB, b + sideB, a + sideA, new Vector4(0f, 0f, 1f, 1f));
        }
    }

    void DrawParticles(Camera camera)
    {
        // Quads built on the camera's own axes face it whatever way the system is turned.
        Vector3 right = camera.transform.right, up = camera.transform.up;
        IReadOnlyList<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        for (int s = 0; s < systems.Count; s++)
        {
            ParticleSystem system = systems[s];
            if ((camera.cullingMask & (1 << system.gameObject.layer)) == 0) continue;
            Material? material = system.material;
            uint texture = gpu.GetTexture(material ? material.mainTexture : null).Id;
            Color tint = material ? material.color : Color.white;
            Transform t = system.transform;
            Particle[] particles = system.simulation.Particles;
            for (int i = 0; i < system.particleCount; i++)
            {
                ref Particle p = ref particles[i];
                // Only the centre goes through the transform, so scaling the system spreads its
                // particles without enlarging them.
                Vector3 centre = t.TransformPoint(p.position);
                Vector3 r = right * (p.size * 0.5f), u = up * (p.size * 0.5f);
                QuadBatch.Draw(texture, tint * (Color)p.color, centre - r - u, centre + r - u, centre + r + u, centre - r + u, new Vector4(0f, 0f, 1f, 1f));
            }
        }
    }

    // Texts lie in their object's XY plane, read along +X with +Y up, facing -Z like sprites;
    // they are rasterised at the atlas size and scaled to their world height.
    void DrawTexts(Camera camera)
    {
        IReadOnlyList<TextMesh> texts = RenderRegistry.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            TextMesh text = texts[i];
            if (text.text.Length == 0 || (camera.cullingMask & (1 << text.gameObject.layer)) == 0) continue;
            // The atlas size cancels out: a line is fontSize * characterSize high in the world, so
            // 20 * 0.1 gives 2 units.
            float size = TextFont.AtlasPixelSize, perPixel = text.fontSize * text.characterSize / size;
            Vector2 extent = font.Measure(text.text, size);
            Vector2 topLeft = -extent * AnchorShare(text.anchor);
            // Row-vector order: pixels are scaled first, then placed by the object's transform.
            Matrix4x4 placement = Matrix4x4.CreateScale(perPixel) * text.transform.localToWorldMatrix;
            font.DrawInWorld(text.text, topLeft, size, RaylibColor.From(text.color), placement);
        }
    }

    // How much of the text's width and height lies left of and above its anchor point.
    static Vector2 AnchorShare(TextAnchor anchor)
    {
        // Anchors count in rows of three: value 5 is column 2, row 1, giving (1, 0.5), so the
        // whole width lies left of the anchor and half the height above.
        int column = (int)anchor % 3, row = (int)anchor / 3;
        return new Vector2(column * 0.5f, row * 0.5f);
    }

    // Raylib's screen drawing state: the whole window, top-left origin.
    static void BackTo2D()
    {
        Rlgl.DrawRenderBatchActive();
        int width = GetRenderWidth(), height = GetRenderHeight();
        Rlgl.Viewport(0, 0, width, height);
        // Bottom is the height and top is 0, which puts the origin at the top left. Transposed
        // because System.Numerics lays matrices out for row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, 0, 1)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        batcher.Dispose();
        gpu.Dispose();
        // The shader maps may still hold textures the cache has just released; the library swaps
        // in the built-in white before unloading, so they are not freed twice.
        shaders.Dispose();
    }
}
