/*
 * Builds the small scene that the flow tests run in. Host registers the curtain template and the
 * scene builder, then loads the scene; a later reload runs the same builder again and raises the
 * build count.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.Flow;

/// <summary>A scene "Flow" with a framework canvas and the base game manager, counting its builds; the curtain template is registered.</summary>
static class FlowFixture
{
    public const string SceneName = "Flow";

    /// <summary>
    /// Shared static state: Host resets it before loading, so it reads 1 after setup and 2 after
    /// one reload.
    /// </summary>
    public static int builds;

    public static EngineHost Host()
    {
        var host = new EngineHost();
        builds = 0;
        Resources.Register(FadeManager.BackgroundPath, new Prefab("FadeBackground", MakeCurtain));
        SceneManager.Register(SceneName, () =>
        {
            builds++;
            Canvas();
            new GameObject("manager").AddComponent<GameManager>();
        });
        host.LoadScene(SceneName);
        return host;
    }

    public static Transform Canvas()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>();
        canvas.gameObject.AddComponent<DravonCanvas>();
        return canvas.transform;
    }

    static GameObject MakeCurtain()
    {
        var curtain = new GameObject("FadeBackground", typeof(RectTransform));
        curtain.AddComponent<Image>();
        curtain.AddComponent<ImageParts>();
        return curtain;
    }

    /// <summary>
    /// Usable only while a fade manager with a background exists, as both are taken to be non-null.
    /// </summary>
    public static Image Curtain() => FadeManager.Instance!.background!.MyImage!;
}
