namespace Engine;

/// <summary>
/// Looks along its transform's forward and draws the layers in its culling mask, after the
/// cameras of lower depth. Its viewport <see cref="rect"/> is normalised within the virtual screen
/// (or its <see cref="targetTexture"/>). Screen points are virtual pixels, origin bottom-left;
/// viewport points run 0..1; the z of both is the distance along forward from the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> scratch = new();

    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public bool orthographic { get; set; }

    /// <summary>Half the vertical extent seen by an orthographic camera, in world units.</summary>
    public float orthographicSize { get; set; } = 5f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public int cullingMask { get; set; } = -1;
    public float depth { get; set; }
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The first enabled camera tagged MainCamera, or null.</summary>
    public static Camera? main
    {
        get
        {
            IReadOnlyList<Camera> cameras = RenderRegistry.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>The enabled cameras (a new array; the renderer walks <see cref="RenderRegistry.Cameras"/>).</summary>
    public static Camera[] allCameras
    {
        get
        {
            scratch.Clear();
            scratch.AddRange(RenderRegistry.Cameras);
            return scratch.ToArray();
        }
    }

    public static int allCamerasCount => RenderRegistry.Cameras.Count;

    /// <summary>The viewport in pixels of the screen or of the target texture.</summary>
    public Rect pixelRect
    {
        get
        {
            float width = targetTexture ? targetTexture.width : Screen.width;
            float height = targetTexture ? targetTexture.height : Screen.height;
            Rect r = rect;
            return new Rect(r.x * width, r.y * height, r.width * width, r.height * height);
        }
    }

    public float aspect
    {
        get
        {
            Rect pixels = pixelRect;
            return pixels.height > 0f ? pixels.width / pixels.height : 1f;
        }
    }

    /// <summary>World to camera space, left-handed, looking along +Z; scale is ignored.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4 world = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(world, out Matrix4x4 view);
            return view;
        }
    }

    /// <summary>Camera space to clip space (left-handed, depth 0 at the near plane to 1 at the far one).</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * aspect, 2f * orthographicSize, nearClipPlane, farClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, worldToCameraMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(local, 1f), projectionMatrix);
        float w = clip.W == 0f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector2 half = HalfExtentAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * half.X, (viewport.Y * 2f - 1f) * half.Y, viewport.Z);
        return Vector3.Transform(local, transform.rotation) + transform.position;
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect pixels = pixelRect;
        return new Vector3(pixels.x + viewport.X * pixels.width, pixels.y + viewport.Y * pixels.height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect pixels = pixelRect;
        return new Vector3((screen.X - pixels.x) / pixels.width, (screen.Y - pixels.y) / pixels.height, screen.Z);
    }

    /// <summary>From the near plane through the screen point (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        Vector3 viewport = ScreenToViewportPoint(screen);
        Vector3 origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        Vector3 direction = orthographic ? transform.forward : origin - transform.position;
        return new Ray(origin, direction);
    }

    public override void OnEnable() => RenderRegistry.Add(this);
    public override void OnDisable() => RenderRegistry.Remove(this);

    // Half width and height of what the camera sees at a distance along forward.
    Vector2 HalfExtentAt(float distance)
    {
        float halfHeight = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector2(halfHeight * aspect, halfHeight);
    }
}
