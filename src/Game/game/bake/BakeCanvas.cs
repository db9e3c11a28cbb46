using System.Collections;
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The bake screen: a gauge that fills with the bake rate and the take-out button. Areas on the
/// gauge mark a good take-out and, when the pizza can burn, where it burns. Once the rate passes
/// the good mark the gauge pops and turns yellow, and on the first pizzas the button starts to
/// hop; on the very first pizza the button stays grey and deaf until then, when the over-bake hint
/// stops game time and the button comes alive. The bake phase drives it: <see cref="Show"/>,
/// <see cref="UpdateGauge"/> each frame, <see cref="Hide"/>. Tweens and waits run on scaled time.
/// </summary>
public class BakeCanvas : Behaviour
{
    const float GoodRate = 0.68f;
    public const float FillSeconds = 0.2f;
    const float PopSeconds = 0.4f;
    const float PopScale = 1.25f;
    const int LastHoppingLevel = 2;
    const float HopWaitSeconds = 1.5f;
    const float HopSeconds = 0.8f;
    static readonly Vector2 ButtonPlace = new(0f, 350f);
    static readonly Vector2 HopHeight = new(0f, 30f);
    static readonly Color GoodColor = new(1f, 0.9216f, 0.0157f, 1f);

    public ButtonParts takeoutButton = null!;
    public BakeGauge bakeGauge = null!;
    public GameObject ngArea = null!;
    public GameObject goodArea = null!;
    public GameObject longGoodArea = null!;
    public Color onColor, onShadowColor;
    public Color offColor, offShadowColor;
    public Tutorial_Topping toppingTutorial = null!;

    bool reachedGoodPhase;
    bool isShowTutorial;
    Coroutine? appealCor;
    Canvas canvas = null!;

    /// <summary>The gauge's shown fill, which trails the last rate by the fill tween.</summary>
    public float CurrentRate => bakeGauge.FillAmount;

    public override void Awake() => canvas = GetComponent<Canvas>()!;

    public void Show(bool canBurn)
    {
        takeoutButton.Activate();
        takeoutButton.MovePositionOnAnchor(ButtonPlace);
        bakeGauge.Activate();
        bakeGauge.ResetFillAmount();
        if (canBurn)
        {
            goodArea.SetActive(true);
        }
        else
        {
            ngArea.SetActive(false);
            longGoodArea.SetActive(true);
        }
        bakeGauge.ResistGoodArea((canBurn ? goodArea : longGoodArea).GetComponent<Image>()!);
        canvas.enabled = true;
        reachedGoodPhase = false;
        // The good area keeps the colour an earlier bake gave it.
        bakeGauge.ChangeColor(Color.white);
        bakeGauge.ChangeScale(Vector3.One);
        var level = LevelManager.Instance;
        isShowTutorial = level!.CurrentLevel <= 0 && !GameData.isSucai;
        if (!isShowTutorial) return;
        takeoutButton.ChangeColor(offColor, offShadowColor);
        takeoutButton.Ignore();
    }

    public void UpdateGauge(float _rate)
    {
        if (!bakeGauge.IsActive) return;
        bakeGauge.UpdateFillAmount(_rate, FillSeconds, null);
        if (_rate <= GoodRate) return;
        if (!reachedGoodPhase)
        {
            reachedGoodPhase = true;
            bakeGauge.ChangeScale(Vector3.One, Vector3.One * PopScale, PopSeconds, null);
            bakeGauge.ChangeColor(Color.white, GoodColor, PopSeconds, null);
            if (LevelManager.Instance!.CurrentLevel <= LastHoppingLevel) appealCor = StartCoroutine(Appeal());
        }
        if (isShowTutorial)
        {
            toppingTutorial.ShowOver();
            isShowTutorial = false;
            takeoutButton.ChangeColor(onColor, onShadowColor);
            takeoutButton.Enable();
        }
    }

    public void Hide()
    {
        bakeGauge.Deactivate();
        takeoutButton.Deactivate();
        if (appealCor != null) StopCoroutine(appealCor);
        appealCor = null;
        canvas.enabled = false;
    }

    /// <summary>The take-out button hops every so often, along its movement curve.</summary>
    public IEnumerator Appeal()
    {
        yield return new WaitForSeconds(HopWaitSeconds);
        while (true)
        {
            if (takeoutButton.IsActive)
            {
                Vector2 from = takeoutButton.MyAnchoredPos;
                takeoutButton.MovePosition(from, from + HopHeight, HopSeconds, null);
            }
            yield return new WaitForSeconds(HopWaitSeconds);
        }
    }
}
