/*
 * Tests when DrawnPass.Unchanged reports that a freshly built UI draw list matches the pass before
 * it. The constructor sets up a canvas with a masked view holding two images and a label. Each
 * test first runs passes to give the DrawnPass something to compare with, then alters one input
 * and asks again. Calls must alternate between UIDrawList.Build and Unchanged, since scene changes
 * reach the comparison through the rebuilt list.
 */
using Engine.RaylibBackend;
using Engine.UI;

namespace App.Tests.UI;

/// <summary>
/// The UI pass draws its last quads again only when nothing it draws from changed: headless, a
/// small screen (an image, a sprite, a text in a clipped box) is built twice and compared.
/// </summary>
public sealed class DrawnPassTests : IDisposable
{
    const int Width = 540, Height = 960;

    readonly EngineHost host = new();
    readonly UIDrawList list = new();
    /// <summary>
    /// Carries the previous pass from one call to the next. xUnit makes a new instance of the class
    /// for each case, so no case inherits another's pass.
    /// </summary>
    readonly DrawnPass drawn = new();
    readonly VirtualScreen screen = new();
    readonly Image plain, pictured;
    readonly Engine.UI.Text label;
    /// <summary>
    /// The id that Id returns for any texture that is not null. Changing it mimics a new GPU
    /// texture while the scene stays as it was.
    /// </summary>
    uint spriteId = 7;

    public DrawnPassTests()
    {
        screen.Resize(Width, Height);
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>().transform;
        var view = Box("View", canvas, new Vector2(100, 100), new Vector2(600, 400));
        // The mask sits on the view, so it clips all three children. They lie wholly inside its
        // 600 x 400 box, so switching it off changes the clip but not their placement.
        view.gameObject.AddComponent<RectMask2D>();
        plain = Box("Plain", view, new Vector2(10, 10), new Vector2(200, 100)).gameObject.AddComponent<Image>();
        var texture = new Texture2D(4, 4);
        pictured = Box("Pictured", view, new Vector2(220, 10), new Vector2(100, 100)).gameObject.AddComponent<Image>();
        pictured.sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        label = Box("Label", view, new Vector2(10, 200), new Vector2(400, 80)).gameObject.AddComponent<Engine.UI.Text>();
        label.text = "欢迎 12";
        label.fontSize = 40;
    }

    public void Dispose() => host.Dispose();

    static RectTransform Box(string name, Transform parent, Vector2 bottomLeft, Vector2 size)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.SetParent(parent, false);
        // With anchors and pivot at zero, anchoredPosition is the offset from the parent's bottom
        // left corner and sizeDelta is the full size.
        box.anchorMin = box.anchorMax = box.pivot = Vector2.Zero;
        box.anchoredPosition = bottomLeft;
        box.sizeDelta = size;
        return box;
    }

    uint Id(Texture? texture) => texture == null ? 1u : spriteId;

    bool Unchanged()
    {
        list.Build();
        return drawn.Unchanged(list, Id, screen, Width, Height);
    }

    public static TheoryData<string> Changes => new()
    {
        "image colour", "image fill", "image moved", "sprite's GPU texture", "text content, same length", "text alignment",
        "text box height", "text colour", "clip", "group alpha", "text hidden", "window size", "screen mapping",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_anything_drawn_draws_afresh_and_the_next_still_pass_draws_again(string change)
    {
        // The first pass has nothing to match, so it must be false. The second proves the scene is
        // still before the change, otherwise the later false would mean nothing.
        Assert.False(Unchanged());
        Assert.True(Unchanged());
        int width = Width;
        switch (change)
        {
            case "image colour": plain.color = new Color(0.5f, 0.2f, 0.1f); break;
            case "image fill": plain.type = Image.Type.Filled; plain.fillMethod = Image.FillMethod.Horizontal; plain.fillAmount = 0.5f; break;
            case "image moved": plain.transform.localPosition += new Vector3(3f, 0f, 0f); break;
            case "sprite's GPU texture": spriteId = 8; break;
            // Both strings have five characters, so comparing lengths alone would miss this
            // change.
            case "text content, same length": label.text = "欢迎 13"; break;
            case "text alignment": label.alignment = TextAnchor.MiddleCenter; break;
            case "text box height": label.rectTransform.sizeDelta = new Vector2(400, 30); break;
            case "text colour": label.color = Color.red; break;
            case "clip": plain.transform.parent!.GetComponent<RectMask2D>()!.enabled = false; break;
            case "group alpha": plain.transform.parent!.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f; break;
            case "text hidden": label.gameObject.SetActive(false); break;
            // Only the width passed to Unchanged differs here; the next case instead alters the
            // mapping and keeps the window size.
            case "window size": width = 600; break;
            case "screen mapping": screen.Resize(Width, Height + 100); break;
        }
        // The helper always passes the constant Width, so the calls are spelled out to use the
        // local one.
        list.Build();
        Assert.False(drawn.Unchanged(list, Id, screen, width, Height));
        list.Build();
        // Same state again: true shows that the failed comparison took the changed pass as its new
        // reference.
        Assert.True(drawn.Unchanged(list, Id, screen, width, Height));
    }

    [Fact]
    public void A_text_set_to_an_equal_string_counts_as_unchanged()
    {
        Unchanged();
        // Concat builds a new string object at run time, whereas a repeated literal would be the
        // same interned instance and could not tell equality by content from equality by
        // reference.
        label.text = string.Concat("欢迎", " 12");
        Assert.True(Unchanged());
    }
}
