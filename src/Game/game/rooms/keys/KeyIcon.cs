/*
 * Draws one key by swapping its sprite and, when isTranslucentInOff is set, its tint. KeyList
 * prepares the icon, then calls OnGet or DoOff as keys come and go. Within this class only Prepare
 * writes IsEnable, so the later calls change the look alone.
 */
namespace Dravon.ChestRoom;

/// <summary>One key of the key strip: an owned key's picture, or a spent key's, see-through when <see cref="isTranslucentInOff"/>; a key got bounces.</summary>
public class KeyIcon : ImageParts
{
    static readonly Color Spent = new(1f, 1f, 1f, 0.6f);
    static readonly Vector3 Squashed = new(1.3f, 0.7f, 1f), Stretched = new(0.6f, 1.4f, 1f);
    const float SquashSeconds = 0.2f, StretchSeconds = 0.3f, SettleSeconds = 0.13f;

    public Sprite? enableState;
    public Sprite? disableState;
    public bool isTranslucentInOff = true;

    Action? stretch, settle;

    public bool IsEnable { get; set; }

    public void Prepare(bool isEnable)
    {
        IsEnable = isEnable;
        ChangeScale(Vector3.One);
        Rotate(Vector3.Zero);
        MovePositionOnAnchor(new Vector3(MyAnchoredPos, 0f));
        if (isEnable) DoOn();
        else DoOff();
    }

    public void DoOn()
    {
        ChangeImage(enableState);
        if (isTranslucentInOff) ChangeColor(Color.white);
    }

    public void DoOff()
    {
        ChangeImage(disableState);
        if (isTranslucentInOff) ChangeColor(Spent);
    }

    /// <summary>
    /// The picture changes first, then three scale steps chain through their end callbacks: 0.2 +
    /// 0.3 + 0.13 = 0.63 s in all. The two callbacks are built on first use and kept for later
    /// bounces.
    /// </summary>
    public void OnGet()
    {
        DoOn();
        settle ??= () => ChangeScale(Vector3.One, SettleSeconds, null);
        stretch ??= () => ChangeScale(Stretched, StretchSeconds, settle);
        ChangeScale(Vector3.One, Squashed, SquashSeconds, stretch);
    }

    public void OnUse() => DoOff();
}
