using Dravon;

namespace Pizza;

/// <summary>
/// A glow image that turns about its own z axis by <see cref="speed"/> degrees per second of game
/// time while <see cref="isShow"/> is set (clockwise for a positive speed). Hiding it hides the
/// image and stops the turn; showing it resumes from the angle it stopped at.
/// </summary>
public class BackGlow : ImageParts
{
    public int speed;
    public bool isShow = true;

    public override void Update()
    {
        if (isShow) transform.Rotate(new Vector3(0f, 0f, -speed * Time.deltaTime));
    }

    public override void Show()
    {
        base.Show();
        isShow = true;
    }

    public override void Hide()
    {
        base.Hide();
        isShow = false;
    }

    public void ChangeRollSpeed(int newSpeed) => speed = newSpeed;
}
