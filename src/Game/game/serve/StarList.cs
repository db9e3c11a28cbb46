using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The row of stars on the level-clear screen. When created it takes the star images switched on
/// below it, in hierarchy order (the widget base's own creation step does not run for the row);
/// a reveal then shows the earned stars one by one, each popping a little larger than the last,
/// with a light vibration.
/// </summary>
public sealed class StarList : uGUIParts
{
    const float FirstPeakScale = 1.1f;
    const float PeakScaleStep = 0.075f;
    const float FirstPopSeconds = 0.3f;
    const float PopSecondsStep = 0.03f;
    const float StarIntervalSeconds = 0.3f;

    public List<ImageParts> starList = new();

    public override void OnCreated()
    {
        starList.Clear();
        starList.AddRange(GetComponentsInChildren<ImageParts>());
    }

    public void HideStar()
    {
        foreach (var star in starList) star.Hide();
    }

    /// <summary>Reveals the first <paramref name="starCount"/> stars; returns at once.</summary>
    public void Show(int starCount) => StartCoroutine(Reveal(starCount));

    IEnumerator Reveal(int starCount)
    {
        for (int i = 0; i < starCount; i++)
        {
            var star = starList[i];
            star.Show();
            star.ChangeScale(Vector3.One, Vector3.One * (FirstPeakScale + PeakScaleStep * i), FirstPopSeconds + PopSecondsStep * i, null);
            var vibration = DravonVibration.Instance;
            if (vibration) vibration.LightVibrate();
            yield return new WaitForSeconds(StarIntervalSeconds);
        }
    }
}
