using Dravon;

namespace Pizza;

/// <summary>
/// The held-finger tick of the pouring tools (corn and popcorn): once the tool's interval has
/// passed, pieces go under the finger whatever the hand's hold setting, the hand follows and the
/// phone buzzes lightly. A tick past the limit, over a button or off the dough puts nothing and
/// shows no toast; a tick that puts nothing neither buzzes nor moves the hand.
/// </summary>
static class PourTick
{
    const float HandSeconds = 0.2f;

    /// <summary>
    /// One tick of <paramref name="tool"/>: up to <paramref name="perTick"/> pieces, scattered in a
    /// unit disc round the finger when <paramref name="scatter"/>; a scattered batch stops as soon
    /// as the count equals the limit. True when a piece was put.
    /// </summary>
    public static bool Run(BaseToppinger tool, float dt, int perTick, bool scatter)
    {
        tool.timer += dt;
        if (tool.timer < tool.duration) return false;
        var ray = TapUtility.GetRay(Camera.main!);
        if (!Physics.Raycast(ray, out var first) || DravonMath.IsTapOutUI() || tool.count > tool.maxPuttingAmount) return false;
        if (!tool.PointOver(ray, first.point, out var at)) return false;
        int put = 0;
        for (; put < perTick; put++)
        {
            if (scatter && tool.count == tool.maxPuttingAmount) break;
            var offset = scatter ? Random.insideUnitCircle : Vector2.Zero;
            tool.PlacePiece(new Vector3(at.X + offset.X, at.Y, at.Z + offset.Y));
        }
        tool.timer = 0f;
        if (put == 0) return false;
        if (tool.useHand && tool.toppingHand) tool.toppingHand.MoveWorldPos(at, HandSeconds, null);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.LightVibrate();
        tool.AfterPut();
        return true;
    }
}
