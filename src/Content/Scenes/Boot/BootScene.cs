/*
 * Builds the boot scene in one pass, from camera and event system to a canvas with its title, bar
 * and percentage, and attaches the loading component last, when the bar and label it is handed
 * exist.
 */
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The boot screen: the game's name over a cream backdrop, a progress bar whose handle grows with
/// the load and the percentage under it. The loading component on the canvas drives both.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string GameName = "披萨厨房";

    /// <summary>
    /// Places count from the bottom left; equal side margins, 90 + 900 + 90 and 140 + 800 + 140,
    /// centre all three on a width of 1080.
    /// </summary>
    public static readonly Rect TitleRect = new(90, 1150, 900, 300);
    public static readonly Rect BarRect = new(140, 760, 800, 70);
    public static readonly Rect LabelRect = new(140, 620, 800, 110);
    const float HandleInset = 8f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Cream;

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuild.Canvas("Canvas", 0);
        UiBuild.Panel(UiBuild.Fill("Backdrop", canvas), Palette.Cream);
        UiBuild.Label(UiBuild.Box("Title", canvas, TitleRect), GameName, 200, Palette.Tomato);

        var track = UiBuild.Box("Bar", canvas, BarRect);
        UiBuild.Panel(track, Palette.Track);
        var area = UiBuild.Fill("Sliding Area", track);
        area.offsetMin = new Vector2(HandleInset, HandleInset);
        // The far corner's offset is negative to move inwards, leaving the handle 784 by 54 inside
        // the 800 by 70 track.
        area.offsetMax = new Vector2(-HandleInset, -HandleInset);
        var handle = UiBuild.Fill("Handle", area);
        UiBuild.Panel(handle, Palette.Crust);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.LeftToRight;
        bar.interactable = false;
        bar.handleRect = handle;
        // Size is the share of the area the handle covers: 0 hides it at the start, 0.5 would make
        // it 392 wide.
        bar.size = 0f;

        var label = UiBuild.Label(UiBuild.Box("Progress", canvas, LabelRect), "", 80, Palette.Cocoa);

        var loading = canvas.gameObject.AddComponent<LoadingScene>();
        loading.bar = bar;
        loading.text_progress = label;
    }
}
