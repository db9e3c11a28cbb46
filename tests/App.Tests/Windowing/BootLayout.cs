using Content;

namespace App.Tests.Windowing;

/// <summary>Where the smoke scene's cube and text land on the virtual screen, by the engine's own camera, built headless.</summary>
public sealed record BootLayout(Vector2 Cube, Vector2 TextCentre, float TextSize)
{
    public static BootLayout Measure()
    {
        using var host = new EngineHost(setup: SceneCatalog.Register);
        host.LoadScene(TestSmokeScene.Name);
        Camera camera = Camera.main!;
        TextMesh text = Object.FindObjectOfType<TextMesh>()!;
        Vector3 cube = camera.WorldToScreenPoint(TestSmokeScene.CubePosition);
        Vector3 foot = camera.WorldToScreenPoint(text.transform.position);
        Vector3 head = camera.WorldToScreenPoint(text.transform.position + camera.transform.up * text.worldHeight);
        return new BootLayout(new Vector2(cube.X, cube.Y), new Vector2(foot.X, foot.Y), new Vector2(head.X - foot.X, head.Y - foot.Y).Length());
    }
}
