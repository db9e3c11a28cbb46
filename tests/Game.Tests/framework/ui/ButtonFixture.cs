using Dravon;

namespace Game.Tests.Framework.UI;

/// <summary>A button at (100, 100)–(300, 200) of the screen, counting its clicks; its face takes taps only when asked.</summary>
sealed class ButtonFixture
{
    public static readonly Vector2 Inside = new(150f, 150f);

    public readonly ButtonParts button;
    public readonly ImageParts face;
    public int clicks;

    public ButtonFixture(bool useAnimation, bool onlyOnce = false, bool faceTakesTaps = false)
    {
        var canvas = WidgetFixture.Canvas();
        button = WidgetFixture.MakeOverImage<ButtonParts>("button", canvas, new Vector2(100f, 100f), new Vector2(200f, 100f));
        face = WidgetFixture.MakeOverImage<ImageParts>("face", button.transform, Vector2.Zero, new Vector2(200f, 100f));
        face.UpdateRaycastTarget(faceTakesTaps);
        button.buttonImage = face;
        button.useAniamtion = useAnimation;
        button.isOnlyOnce = onlyOnce;
        button.ResistEvent(() => clicks++);
    }

    /// <summary>Taps the button and steps until it clicks; the frames stepped after the tap, or -1 when it never did.</summary>
    public int FramesUntilClick(EngineHost host, int limit = 60)
    {
        WidgetFixture.Tap(host, Inside);
        for (int frames = 0; frames <= limit; frames++)
        {
            if (clicks > 0) return frames;
            host.Step();
        }
        return -1;
    }
}
