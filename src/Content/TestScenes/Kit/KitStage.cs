using Engine.UI;

namespace Content;

/// <summary>
/// The common set of the kit's window scenes, which show framework pieces the kitchen does not call:
/// a lit view on a clear colour, and a screen canvas that takes the mouse.
/// </summary>
public static class KitStage
{
    public static readonly Color Background = Palette.Sky;
    public static readonly Color TextColor = Palette.Cocoa;

    public static Camera View(Vector3 place, Vector3 lookAt)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        camera.fieldOfView = 45f;
        camera.transform.position = place;
        camera.transform.LookAt(lookAt);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = Palette.Sunlight;
        sun.transform.rotation = Quaternions.Euler(new Vector3(55f, -30f, 0f));
        RenderSettings.ambientLight = Palette.Ambient;
        return camera;
    }

    public static Transform Screen()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return UiBuild.Canvas("Canvas", 0);
    }

    /// <summary>A text widget over a label, switched on.</summary>
    public static T Text<T>(string name, Transform parent, Rect place, string content, int size) where T : Dravon.TextParts
    {
        var box = UiBuild.Box(name, parent, place);
        UiBuild.Label(box, content, size, TextColor);
        return box.gameObject.AddComponent<T>();
    }

    /// <summary>An empty screen of <paramref name="type"/> over the whole canvas, under the switcher's object.</summary>
    public static Transform Panel(Transform switcher, Dravon.PanelType type)
    {
        var panel = UiBuild.Fill(type + "Panel", switcher);
        panel.gameObject.AddComponent<Dravon.Panel>().panelType = type;
        return panel;
    }

    /// <summary>A cooking manager holding <paramref name="dough"/>, over the title screen it opens on.</summary>
    public static void Kitchen(Pizza.NeoDough dough)
    {
        var switcher = UiBuild.Fill("PanelSwitcher", Screen());
        Panel(switcher, Dravon.PanelType.Title);
        switcher.gameObject.AddComponent<Dravon.PanelSwitcher>();
        var manager = new GameObject("CookingManager");
        manager.SetActive(false);
        manager.AddComponent<Pizza.CookingManager>().dough = dough;
        manager.SetActive(true);
    }
}
